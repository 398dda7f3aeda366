using Newtonsoft.Json.Linq;

namespace Frostline.Game;

/// <summary>The way to the backend. A call to a cloud function never throws: every outcome is a reply.</summary>
public static partial class TcbUtil
{
    public const int TIME_OUT = 10000;
    public const string NetworkErrorHint = "网络连接失败";

    private const int MaxRetries = 3;
    private const string TokenExpiredMark = "TOKEN_EXPIRED";

    private static readonly Lazy<CloudApp?> s_App = new(StartApp);
    private static string? s_Hash;

    /// <summary>Raised at the start of every attempt of a call that asks for events.</summary>
    public static event Action? OnRequest;

    public static event Action? OnResponse;

    /// <summary>A call has given up, for a reason other than the network.</summary>
    public static event Action<string>? OnRetryFailed;

    /// <summary>The sign-in is still expired after a refresh.</summary>
    public static event Action? OnTokenExpired;

    public static CloudApp app => s_App.Value ?? throw new CloudException("云开发未初始化");

    public static string hash => s_Hash ??= RequestKey.FromSalt(app.environment.salt);

    /// <summary>Calls the function that the request belongs to.</summary>
    public static Task<JsonResponse<T>> CallAsync<T>(Request request, bool triggerEvent = true) =>
        CallFunctionAsync<T>(request.route.function, request, triggerEvent);

    /// <summary>For a command whose data nobody reads.</summary>
    public static async Task<SimpleResponse> CallAsync(Request request, bool triggerEvent = true) =>
        await CallAsync<JToken>(request, triggerEvent);

    public static async Task<JsonResponse<T>> CallFunctionAsync<T>(string function, object? paramObject, bool triggerEvent = true)
    {
        using var turn = s_App.Value?.TakeTurn();
        var (autoRetryCount, hasRefreshToken) = (0, false);
        string? payload = null;
        while (true)
        {
            try
            {
                if (triggerEvent) OnRequest?.Invoke();

                // Written once: a payload may hold live lists, and a repeat must be the same call.
                payload ??= Encrypt(paramObject ?? new JObject());
                var answer = await app.CallFunctionAsync(function, new CloudProtocol.Envelope(payload), turn!);
                if (string.IsNullOrEmpty(answer.code))
                {
                    return answer.result == null ? JsonResponse<T>.FromError("云函数返回值为空") : JsonResponse<T>.Parse(answer.result);
                }

                // Another attempt would meet the same full disk; the call changed nothing, and the player is told why.
                if (answer.code == CloudProtocol.StorageFailed)
                {
                    Log.Warning($"{(paramObject as Request)?.ToString() ?? function}: {answer.message}");
                    Log.Guard(() => SaveFailureNotice.Show(answer.message));
                    return JsonResponse<T>.FromError(answer.message);
                }

                if (!answer.code.Contains(TokenExpiredMark)) throw new CloudException(answer.code);
                if (hasRefreshToken)
                {
                    OnTokenExpired?.Invoke();
                    throw new CloudException(answer.code);
                }

                await app.RefreshAccessTokenAsync();
                hasRefreshToken = true;
            }
            catch (Exception e)
            {
                Log.Error($"{(paramObject as Request)?.ToString() ?? function}: {e.Message}");
                if (autoRetryCount++ < MaxRetries) continue;
                if (e is NetworkException) return JsonResponse<T>.FromError(NetworkErrorHint);

                Log.Guard(() => OnRetryFailed?.Invoke(e.Message));
                return JsonResponse<T>.FromError(e.Message);
            }
            finally
            {
                if (triggerEvent) Log.Guard(OnResponse);
            }
        }
    }

    /// <summary>Opens the way to the backend ahead of the first call, on another thread; nothing waits for it.</summary>
    public static void WarmUp()
    {
        if (CloudEnvironment.current != null && s_App.Value is { } cloud) Task.Run(cloud.WarmUpAsync).Forget();
    }

    /// <summary>The HTTP form, for use before sign-in. It does not retry.</summary>
    /// <exception cref="NetworkException">The transfer failed.</exception>
    public static async Task<JsonResponse<T>> PostAsync<T>(string function, object paramObject, bool triggerEvent = true)
    {
        var body = Encrypt(paramObject);
        if (triggerEvent) OnRequest?.Invoke();
        try
        {
            return JsonResponse<T>.FromWebRequest(await app.PostAsync(function, body, "application/x-www-form-urlencoded"));
        }
        finally
        {
            if (triggerEvent) OnResponse?.Invoke();
        }
    }

    /// <inheritdoc cref="PostAsync{T}"/>
    public static async Task<SimpleResponse> PostAsync(string function, object paramObject, bool triggerEvent = true) =>
        await PostAsync<JToken>(function, paramObject, triggerEvent);

    private static string Encrypt(object payload) => Xxtea.EncryptToBase64String(GameJson.Serialize(payload), hash);

    private static CloudApp? StartApp()
    {
        if (CloudEnvironment.current is { } environment) return new CloudApp(environment, TIME_OUT);

        // Posted, because whoever listens to the log would ask for the client that is still being made.
        Stage.current.Post(() => Log.Error("云开发初始化失败，错误信息：没有配置服务器"));
        return null;
    }
}
