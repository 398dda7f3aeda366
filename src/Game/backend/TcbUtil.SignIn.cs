/*
 * Signs the user in and out and keeps the user's record. Each login form builds its request and
 * hands it to SignInAsync, which posts it for a ticket, signs the app in with that ticket and then
 * fetches the user data. CheckAuthAsync takes the short way for a session that already exists: it
 * fetches the data alone. The steps must keep this order, because the fetch is a call made as the
 * signed-in user.
 */
namespace Frostline.Game;

public static partial class TcbUtil
{
    /// <summary>The last user that signed in; an empty record before the first.</summary>
    public static UserData userData { get; private set; } = new();

    public static string clientVersion { get; } = typeof(TcbUtil).Assembly.GetName().Version!.ToString(3);

    public static string deviceId => app.environment.deviceId;

    public static bool VerifyMobile(string? mobile) => AccountRules.IsMobile(mobile);

    public static async Task<SimpleResponse> CheckAuthAsync(string clientVersion, string deviceId)
    {
        try
        {
            // Reading app throws when no server is configured; inside the try that too becomes an
            // error reply.
            return app.isSignedIn ? await FetchUserAsync(clientVersion, deviceId, null) : SimpleResponse.FromError("未登录");
        }
        catch (Exception e)
        {
            return SimpleResponse.FromError(e.Message);
        }
    }

    /// <summary>
    /// An account that passes as a mobile number fills the request's first argument, any other its
    /// second, and the unused one is null.
    /// </summary>
    public static Task<SimpleResponse> LoginAsync(string account, string password, string clientVersion, string deviceId) =>
        SignInAsync(
            VerifyMobile(account) ? new LoginRequest(account, null, password) : new LoginRequest(null, account, password),
            clientVersion, deviceId);

    public static Task<SimpleResponse> LoginWithWechatAsync(string code, string clientVersion, string deviceId) =>
        SignInAsync(string.IsNullOrEmpty(code) ? null : new LoginWithWechatRequest(code), clientVersion, deviceId);

    public static Task<SimpleResponse> LoginWithAppleAsync(string userInfo, string clientVersion, string deviceId) =>
        SignInAsync(string.IsNullOrEmpty(userInfo) ? null : new LoginWithAppleRequest(userInfo), clientVersion, deviceId);

    /// <summary>
    /// Has no version or device parameters, so these two names mean the static properties here; in
    /// the other login methods the parameters hide them.
    /// </summary>
    public static Task<SimpleResponse> LoginWithKivo(string uid, string state) =>
        SignInAsync(string.IsNullOrEmpty(uid) ? null : new LoginWithKivoRequest(uid, state), clientVersion, deviceId);

    public static async Task<SimpleResponse> LogoutAsync(bool triggerEvent = true)
    {
        if (triggerEvent) OnRequest?.Invoke();
        try
        {
            await app.SignOutAsync();
            return SimpleResponse.FromSuccess("登出成功");
        }
        catch (Exception e)
        {
            return SimpleResponse.FromError("登出失败：" + e.Message);
        }
        finally
        {
            if (triggerEvent) OnResponse?.Invoke();
        }
    }

    /// <summary>
    /// A null login stands for a missing parameter and ends here before any event is raised.
    /// </summary>
    private static async Task<SimpleResponse> SignInAsync(Request? login, string clientVersion, string deviceId)
    {
        if (login == null) return SimpleResponse.FromError("参数错误");

        OnRequest?.Invoke();
        try
        {
            // Both inner calls have their events turned off, so listeners see one OnRequest and
            // one OnResponse for the whole sign-in.
            var reply = await PostAsync<CloudProtocol.LoginTicket?>(login.route.function, login, triggerEvent: false);
            if (!reply.succeed) return SimpleResponse.FromError(reply.msg);

            await app.SignInWithTicketAsync(reply.data?.ticket);
            return await FetchUserAsync(clientVersion, deviceId, "登录成功");
        }
        catch (Exception e)
        {
            Log.Exception(e);
            // A failed transfer gets a fixed text, while other failures show their own message.
            return SimpleResponse.FromError("登录失败：" + (e is NetworkException ? "网络异常" : e.Message));
        }
        finally
        {
            OnResponse?.Invoke();
        }
    }

    private static async Task<SimpleResponse> FetchUserAsync(string clientVersion, string deviceId, string? successMessage)
    {
        var reply = await CallAsync<UserData>(new FetchUserDataRequest(clientVersion, deviceId), triggerEvent: false);
        if (!reply.succeed) return SimpleResponse.FromError(reply.msg);

        // Replaced after a successful reply; a failed fetch leaves the former user in place.
        userData = reply.data;
        return SimpleResponse.FromSuccess(successMessage);
    }
}
