/*
 * Routes HTTP requests by method and path and turns the outcome into JSON or a status code.
 * ServeAsync passes the gateway path on at once; for the rest it reads the body and lets Answer
 * pick the handler, which enters the world through Run, Post, CallFunction or Anonymously. Faults
 * take two ways out: function calls report theirs inside a FunctionResult with the call's id,
 * while on other paths a bad request or a storage fault becomes an HTTP status.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json.Linq;
using static Frostline.Shared.CloudProtocol;

namespace Frostline.Server;

/// <summary>Takes each HTTP request to the world. Nothing that a client sent is ever logged from here.</summary>
internal sealed class Endpoints(World world, Gateway gateway, string requestKey, ILogger logger)
{
    public const int MaxBodySize = 1024 * 1024;

    private const int MaxErrorReportLength = 64 * 1024;
    private const int MaxIdLength = 128;

    private static readonly string s_Unreadable = Reply.Refusal("请求无法解密").ToJson();

    public async Task ServeAsync(HttpContext http)
    {
        var path = http.Request.Path.Value?.TrimStart('/') ?? "";
        // Handled before the body is read, because the gateway takes over the whole exchange.
        if (path == GatewayPath)
        {
            await gateway.ServeAsync(http, AccessToken(http.Request));
            return;
        }

        try
        {
            using var reader = new StreamReader(http.Request.Body);
            var answer = Answer(http.Request, path, await reader.ReadToEndAsync(http.RequestAborted));
            http.Response.ContentType = "application/json; charset=utf-8";
            // A string is JSON already and goes out as it stands; serializing it again would quote
            // and escape it.
            await http.Response.WriteAsync(answer as string ?? GameJson.Serialize(answer));
        }
        catch (BadHttpRequestException e)
        {
            // The status is the one given where the exception was thrown; without one, as for a
            // missing field, it is 400.
            http.Response.StatusCode = e.StatusCode;
        }
        catch (Exception e) when (StorageFaults.Describe(e) != null)
        {
            logger.LogWarning("A request could not be stored: {Failure}", e.Message);
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
    }

    /// <summary>
    /// The arms are tried from the top, so a POST under the functions prefix goes to CallFunction
    /// before the paths below it are compared.
    /// </summary>
    private object Answer(HttpRequest request, string path, string body) => (request.Method, path) switch
    {
        ("POST", SignInPath) => world.Run(call => call.SignIn(Field(body, "ticket"), Field(body, "deviceId"))),
        ("POST", RefreshPath) => world.Run(call => call.Refresh(Field(body, "refreshToken"))),
        ("POST", SignOutPath) => SignOut(Field(body, "refreshToken")),
        ("GET", CollectionsPath + ChatHistory) => ReadChatHistory(request),
        ("POST", CollectionsPath + ErrorLog) => AddErrorReport(body, Remote(request)),
        ("POST", _) when path.StartsWith(FunctionsPath) => CallFunction(request, path[FunctionsPath.Length..], body),
        ("POST", AccountFunction) => Decrypt(body) is { } payload ? world.Post(path, payload, Remote(request)) : s_Unreadable,
        ("POST", StandInPath) => world.Post(StandIn, body, Remote(request)),
        ("GET", TimePath) => new JObject { ["data"] = new JObject { ["t"] = world.clock.GetUtcNow().ToUnixTimeMilliseconds() } },
        _ => throw new BadHttpRequestException("No such path.", StatusCodes.Status404NotFound),
    };

    /// <summary>
    /// The call id is checked outside the try: without a usable id there is no result to address,
    /// so the caller gets a plain 400. From there on, every failure is answered as a FunctionResult
    /// that carries the id.
    /// </summary>
    private FunctionResult CallFunction(HttpRequest request, string function, string body)
    {
        var callId = request.Headers[CallIdHeader].ToString();
        if (callId.Length is 0 or > MaxIdLength) throw new BadHttpRequestException("A call needs an id.");
        try
        {
            if (world.Run(call => call.Authenticate(AccessToken(request))) is not { } uid)
            {
                return new(TokenExpired, "登录已过期", callId);
            }

            // A body that is no JSON object, a missing data field and a failed decryption all end
            // as a null payload. The result then has an empty error code and carries the refusal
            // as its data.
            var payload = Decrypt(RequestReader.Parse(body)?[nameof(Envelope.data)]?.ToString());
            return new("", "", callId, payload == null ? s_Unreadable : world.CallFunction(uid, function, payload, callId));
        }
        catch (Exception e) when (StorageFaults.Describe(e) is { } message)
        {
            logger.LogWarning("A command could not be stored; nothing was changed: {Failure}", e.Message);
            return new(StorageFailed, message, callId);
        }
        catch (Exception e)
        {
            logger.LogError(e, "A command failed; nothing was changed.");
            return new(FunctionFailed, "服务器内部错误", callId);
        }
    }

    private JObject SignOut(string refreshToken)
    {
        world.Run(call => call.SignOut(refreshToken));
        return [];
    }

    // The lines are read in the call and parsed after it: a hundred long lines are no reason to hold anyone up.
    private Documents ReadChatHistory(HttpRequest request)
    {
        var (code, total, lines) = world.Run(call =>
        {
            if (call.Authenticate(AccessToken(request)) == null) return (TokenExpired, 0, new List<string>());

            var history = call.chatHistory;
            // A skip that is missing or not a whole number brings no lines, but the total is still
            // told.
            return ("", history.Count(), int.TryParse(request.Query["skip"], out var skip) ? history.GetText(skip) : []);
        });
        return new Documents(code, total, lines.ConvertAll(JObject.Parse));
    }

    // Open to all: the errors that matter most are those that keep a player from signing in. So it waits in the lane of
    // those who are not signed in, and a crowd of reports holds a player's call up no longer than a crowd of guesses.
    private JObject AddErrorReport(string body, string remote)
    {
        // Measured in characters before parsing: 65,536 pass, one more is answered with 413.
        if (body.Length > MaxErrorReportLength)
        {
            throw new BadHttpRequestException("Too long.", StatusCodes.Status413PayloadTooLarge);
        }

        var report = RequestReader.Parse(body) ?? throw new BadHttpRequestException("Not a JSON object.");
        world.Anonymously(remote, call =>
        {
            call.errorLog.Add(report);
            return true;
        });
        return [];
    }

    private string? Decrypt(string? base64) => base64 == null ? null : Xxtea.DecryptBase64StringToString(base64, requestKey);

    /// <summary>
    /// The value must be a JSON string of at most 128 characters. A number, a null, a longer text
    /// or a missing key ends the request with 400; an empty string passes.
    /// </summary>
    private static string Field(string body, string key) =>
        RequestReader.Parse(body)?[key] is JValue { Value: string { Length: <= MaxIdLength } text }
            ? text
            : throw new BadHttpRequestException("A field is missing.");

    /// <summary>
    /// A connection without a remote address is counted under World.LocalAddress.
    /// </summary>
    private static string Remote(HttpRequest request) =>
        request.HttpContext.Connection.RemoteIpAddress?.ToString() ?? World.LocalAddress;

    /// <summary>
    /// The header must split at its spaces into exactly two parts, the first being "Bearer" in that
    /// very case. "Bearer abc" gives abc; a missing header or "Bearer a b" gives null.
    /// </summary>
    private static string? AccessToken(HttpRequest request) =>
        request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : null;
}
