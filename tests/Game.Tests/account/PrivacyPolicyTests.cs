/*
 * Follows the privacy box through two accounts, comparing what the toggle shows with the record
 * the server holds. Each upload is given time to settle before the server's record is read.
 */
namespace Frostline.Game.Tests;

/// <summary>The privacy box on the login screen, for whoever signs in.</summary>
public sealed class PrivacyPolicyTests
{
    [Fact]
    public void ThePrivacyToggleShowsTheRecordOfWhoeverSignsInAndOnlyAHandUploadsIt() => Scenario.Play(game =>
    {
        // Agreeing ticks the box, so the tap on the toggle afterwards takes the consent back.
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            tap 同意并继续
            tap PrivacyToggle
            """);
        var (uid, nick) = (TcbUtil.userData.uid, PublisherService.accounts[0].nick);
        game.Settle();
        Assert.False(game.world.Run(call => call.FindAccount(uid)!.user.privacyPolicyAgreed));
        game.Script("""
            tap 开始游戏
            until 勾选下方政策条款后即可进入游戏
            """);
        Assert.Equal(Scene.Home, SceneLoader.currentSceneName);

        // The second account agrees and leaves the box ticked; returning to the first must then
        // show that account's own refusal, not the state left on screen.
        game.Script($"""
            tap Logout
            tap 发行商账号登录
            tap 一键注册
            tap 同意并继续
            tap Logout
            tap 切换发行商账号
            tap {nick}
            until 开始游戏
            """);
        Assert.False(game.Find("PrivacyToggle").Get<Toggle>()!.isOn);
        var policy = UIManager.FindPanel<AuthPanel>()!.FindSubPanel<PrivacyPolicyPanel>()!;
        Assert.False(policy.isShow);

        // Only the link in the line opens the policy, and agreeing to it ticks the box.
        game.Script("tap 260,1101\nwait 0.5");
        Assert.False(policy.isShow);
        // Same height as the tap before, but further right, where the link lies.
        game.Script("tap 453,1101\ntap 同意并继续");
        Assert.True(game.Find("PrivacyToggle").Get<Toggle>()!.isOn);
        game.Settle();
        Assert.True(game.world.Run(call => call.FindAccount(uid)!.user.privacyPolicyAgreed));
    });
}
