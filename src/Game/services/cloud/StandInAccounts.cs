namespace Frostline.Game;

/// <summary>This device's way into the simulated publisher, WeChat, Apple and phone network. These calls never throw.</summary>
public static class StandInAccounts
{
    /// <summary>A short-lived proof for the login: the publisher's state, WeChat's code or Apple's id token.</summary>
    /// <param name="account">Any id of up to 64 characters; the first device to use it owns it.</param>
    public static Task<JsonResponse<string>> AuthorizeAsync(LoginProvider provider, string account) =>
        AskAsync(new StandInAuthorizeRequest(provider, account, DeviceSecret()));

    /// <summary>The captcha that was last sent to this number.</summary>
    public static Task<JsonResponse<string>> ReadSmsAsync(string mobile) => AskAsync(new ReadSmsRequest(mobile, DeviceSecret()));

    /// <summary>The device's registration id with the simulated push service.</summary>
    public static Task<JsonResponse<string>> RegisterPushAsync(DeviceType deviceType) =>
        AskAsync(new RegisterPushRequest(deviceType, DeviceSecret()));

    /// <summary>The notifications that have arrived for the device since it last asked.</summary>
    public static Task<JsonResponse<List<PushNotice>>> TakePushesAsync(string regId) =>
        AskAsync<List<PushNotice>>(new TakePushesRequest(regId, DeviceSecret()));

    private static Task<JsonResponse<string>> AskAsync(Request request) => AskAsync<string>(request);

    private static async Task<JsonResponse<T>> AskAsync<T>(Request request)
    {
        try
        {
            var reply = await TcbUtil.app.PostAsync(CloudProtocol.StandInPath, GameJson.Serialize(request), "application/json");
            return JsonResponse<T>.FromWebRequest(reply);
        }
        catch (NetworkException)
        {
            return JsonResponse<T>.FromError(TcbUtil.NetworkErrorHint);
        }
    }

    private static string DeviceSecret()
    {
        var key = $"standInSecret@{TcbUtil.app.environment.id}";
        if (ProtectedStorage.Get(key) == null) ProtectedStorage.Set(key, Secrets.New());
        return ProtectedStorage.Get(key)!;
    }
}
