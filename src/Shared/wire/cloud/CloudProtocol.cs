using Newtonsoft.Json.Linq;

namespace Frostline.Shared;

/// <summary>What the cloud client and the server say to each other around the game's own payloads.</summary>
public static class CloudProtocol
{
    public const string SignInPath = "cloud/auth/signIn";
    public const string RefreshPath = "cloud/auth/refresh";
    public const string SignOutPath = "cloud/auth/signOut";
    public const string FunctionsPath = "cloud/functions/";
    public const string CollectionsPath = "cloud/collections/";
    public const string GatewayPath = "release/websocket";

    /// <summary>The one function that the HTTP form serves, for what comes before sign-in.</summary>
    public const string AccountFunction = "account";

    /// <summary>The simulated outside services. They are no cloud function, so the HTTP form does not lead to them.</summary>
    public const string StandIn = "standIn";

    public const string StandInPath = "outside/" + StandIn;

    /// <summary>The network time: a GET that answers {"data": {"t": Unix milliseconds}}.</summary>
    public const string TimePath = "outside/time";

    public const string ChatHistory = "chat_history";
    public const string ErrorLog = "error_log";

    /// <summary>The same for every attempt of one call, so that the server applies the call once.</summary>
    public const string CallIdHeader = "X-Call-Id";

    public const string TokenExpired = "ACCESS_TOKEN_EXPIRED";
    public const string FunctionFailed = "FUNCTION_FAILED";

    /// <summary>The server could not store the call, which changed nothing; the message says why, for the player.</summary>
    public const string StorageFailed = "STORAGE_FAILED";

    /// <summary>The gateway answers this text with <see cref="Pong"/>, behind every frame that it sent before.</summary>
    public const string Ping = "ping";
    public const string Pong = "pong";

    /// <summary>A payload, encrypted and in Base64.</summary>
    public sealed record Envelope(string data);

    public sealed record SignIn(string? ticket, string? deviceId);

    public sealed record Session(string? refreshToken);

    /// <summary>Both are null when the ticket or the refresh token was no good.</summary>
    public sealed record Tokens(string? accessToken, string? refreshToken);

    /// <summary>The code is empty when the function ran; the result is then its reply as JSON.</summary>
    public sealed record FunctionResult(string code, string message = "", string requestId = "", string? result = null);

    public sealed record Documents(string code, int total, List<JObject> data);

    /// <summary>What a login answers: good for one sign-in.</summary>
    public sealed record LoginTicket(string? ticket);
}
