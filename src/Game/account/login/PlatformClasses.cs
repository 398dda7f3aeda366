namespace Frostline.Game;

/// <summary>
/// The platform bridge's classes by name. A phone build reaches the platform's own; here the simulated services register
/// theirs, and a name that nobody registered fails as a missing class would.
/// </summary>
public static class PlatformClasses
{
    private static readonly Dictionary<(string className, string method), Action<object?>> s_StaticMethods = new()
    {
        [(WechatUtil.WECHAT_CLASS, "sendLoginRequest")] = callback =>
            StandInWechatLoginAsync((WechatUtil.LoginCallback)callback!).Forget(),
    };

    /// <summary>Puts a class's static method in place, as a device with another version of that class would have it.</summary>
    public static void Register(string className, string method, Action<object?> call) => s_StaticMethods[(className, method)] = call;

    public static void CallStatic(string className, string method, object? argument)
    {
        if (!s_StaticMethods.TryGetValue((className, method), out var call))
        {
            throw new InvalidOperationException($"找不到平台类 {className} 的方法 {method}");
        }

        call(argument);
    }

    /// <summary>The simulated WeChat answers on its own time, as the real one does.</summary>
    private static async Task StandInWechatLoginAsync(WechatUtil.LoginCallback callback)
    {
        var (ok, result) = await StandInSocialLogin.WechatAsync();
        callback.onLoginResponse(ok, result);
    }
}
