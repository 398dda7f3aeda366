namespace Frostline.Game;

/// <summary>
/// WeChat's authorisation through the studio's WeChat class, reached through the platform bridge by its class name. On
/// success the message is the one-time code that the server exchanges.
/// </summary>
public static class WechatUtil
{
    public const string WECHAT_CLASS = "com.frostline.utils.WechatUtil";
    public const string WECHAT_APP_ID = "com.tencent.mm";

    private const double TimeoutSeconds = 10;

    public static bool isWechatInstalled => SystemUtils.IsAppInstalled(WECHAT_APP_ID);

    public static async Task<(bool succeed, string message)> SendLoginRequestAsync()
    {
        if (!isWechatInstalled) return (false, "微信未安装");

        try
        {
            var callback = new LoginCallback();
            PlatformClasses.CallStatic(WECHAT_CLASS, "sendLoginRequest", callback);
            var deadline = Time.unscaledTime + TimeoutSeconds;
            await Wait.Until(() => callback.completed || Time.unscaledTime >= deadline);

            // A late answer only sets the fields of a callback that nobody reads any more.
            return callback.completed ? (callback.succeed, callback.message) : (false, "网络连接超时，请重试");
        }
        catch (Exception e)
        {
            return (false, e.Message);
        }
    }

    /// <summary>Its one callback may come from any thread; it only stores.</summary>
    public sealed class LoginCallback
    {
        public volatile bool completed;
        public bool succeed;
        public string message = "";

        public void onLoginResponse(bool succeed, string message)
        {
            (this.succeed, this.message) = (succeed, message);
            completed = true;
        }
    }
}
