/*
 * Signs in through the simulated Wechat and Apple logins and checks what the game makes of their
 * answers, including a missing app, a late callback and a thrown error. The timeout test swaps in
 * its own handler for the Wechat class, so it decides when, or whether, an answer comes.
 */
using Newtonsoft.Json.Linq;

namespace Frostline.Game.Tests;

public class SocialLoginTests
{
    [Fact]
    public void WechatSignsInOnlyWhereItIsInstalledAndAppleSendsAllSixKeys() => Scenario.With("--Login:AllMethods=true").Play(game =>
    {
        DeviceBridge.installedApps.Remove(WechatUtil.WECHAT_APP_ID);
        game.Until("WechatLogin", 30);
        game.Tap("WechatLogin");
        game.Tap("授权登录");
        game.Until("微信未安装");
        Assert.False(TcbUtil.app.isSignedIn);

        DeviceBridge.installedApps.Add(WechatUtil.WECHAT_APP_ID);
        game.Until("WechatLogin");
        game.Tap("WechatLogin");
        game.Tap("授权登录");
        game.Until("同意并继续", 30);
        game.Tap("同意并继续");
        game.Tap("开始游戏");
        game.Until(() => MainViewPanel.instance != null, 30);
        game.Parity();

        var (ok, userInfo) = game.Await(StandInSocialLogin.AppleAsync());
        Assert.True(ok);
        // The sequence is compared as it stands, so the order of the keys counts as well as their
        // names.
        Assert.Equal(["userId", "email", "displayName", "idToken", "error", "userDetectionStatus"],
            JObject.Parse(userInfo).Properties().Select(property => property.Name));
    });

    [Fact]
    public void AWechatAnswerAfterTenSecondsComesTooLate() => Scenario.Play(game =>
    {
        WechatUtil.LoginCallback? pending = null;
        // Keeps the callback without answering, which leaves the login pending until the test
        // calls it.
        PlatformClasses.Register(WechatUtil.WECHAT_CLASS, "sendLoginRequest", callback => pending = (WechatUtil.LoginCallback)callback!);
        var login = WechatUtil.SendLoginRequestAsync();
        // Still open at 9.9 seconds and finished within one more, which brackets the limit of ten.
        game.Wait(9.9);
        Assert.False(login.IsCompleted);
        Assert.Equal((false, "网络连接超时，请重试"), game.Await(login, 1));

        // The task already has its result, so a success that arrives now must not change it.
        pending!.onLoginResponse(true, "late-code");
        Assert.Equal((false, "网络连接超时，请重试"), login.Result);

        // An exception from the platform call becomes a failed answer that carries the exception's
        // message.
        PlatformClasses.Register(WechatUtil.WECHAT_CLASS, "sendLoginRequest", _ => throw new InvalidOperationException("没有微信授权"));
        Assert.Equal((false, "没有微信授权"), game.Await(WechatUtil.SendLoginRequestAsync()));
    });

    [Theory]
    [InlineData("微信登录")]
    [InlineData("通过 Apple 登录")]
    public void TheHiddenOutsideLoginsSayTheyAreSimulatedAndReachTheHub(string button) =>
        Scenario.With($"--{LoginEntryPanel.AllMethodsSetting}=true").Play(game =>
        {
            // The button text is quoted because one of the two names contains spaces.
            game.Script($"""
                tap "{button}"
                until 模拟
                tap 授权登录
                tap 同意并继续
                tap 开始游戏
                until MainViewPanel 30
                parity
                """);
            Assert.Equal(3, GameData.current.characterDatas.Count);
        });
}
