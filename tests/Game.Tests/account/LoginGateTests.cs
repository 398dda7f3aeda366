namespace Frostline.Game.Tests;

/// <summary>What the server answers before anyone signs in: its config, the oldest client it takes, maintenance.</summary>
public sealed class LoginGateTests
{
    /// <summary>
    /// Out of reach of the server, the start goes on to the login; the publisher's window says the server cannot be
    /// reached and stays for another try, which signs in once the server is back.
    /// </summary>
    [Fact]
    public void AnUnreachableServerLeavesTheLoginSayingSoUntilItIsBack() => Scenario.Play(game =>
    {
        var warnings = new List<string>();
        Log.OnMessage += entry =>
        {
            if (entry.type == LogType.Warning && entry.message.StartsWith("服务器配置读取失败")) warnings.Add(entry.message);
        };
        game.AllowError("服务器配置读取失败");
        game.network.unreachablePaths.Add("account");
        game.Until("发行商账号登录");

        Assert.Equal(3, warnings.Count);
        Assert.All(warnings, warning => Assert.EndsWith("，正在重试", warning));
        Assert.Single(game.errors, error => error.StartsWith("服务器配置读取失败："));
        Assert.True(ServerConfig.current.isRunning);

        game.network.isDown = true;
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            until PublisherAccountDialog/Notice
            """);
        Assert.Contains("连接不上游戏服务器", game.TextOf("PublisherAccountDialog/Notice"));
        Assert.False(UIManager.IsPanelShow<HintMessagePanel>());

        game.network.isDown = false;
        game.network.unreachablePaths.Clear();
        game.Tap(PublisherService.accounts.Single().nick);
        game.Until("开始游戏");
        Assert.False(game.Sees("PublisherAccountDialog"));
    });

    [Fact]
    public void AnOutdatedClientMeetsOnlyTheUpdatePrompt() => Scenario.With("--Server:MinClientVersion=99.0.0").Play(game =>
    {
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            until 更新游戏
            wait 0.5
            """);
        Assert.False(UIManager.FindPanel<AuthPanel>()!.FindSubPanel<LoginEntryPanel>()!.isShow);
        Assert.False(UIManager.IsPanelShow<HintMessagePanel>());
        game.Tap("MessageBox/Confirm");
        Assert.True(Platform.current.isQuitRequested);
    });

    [Fact]
    public void DuringMaintenanceTheStartIsRefusedAndNothingElseChanges() => Scenario.With("--Server:IsRunning=false").Play(game =>
    {
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            tap 同意并继续
            tap 开始游戏
            until 服务器维护中
            wait 1
            """);
        Assert.Equal(Scene.Home, SceneLoader.currentSceneName);
        Assert.False(UIBlocker.isBlocking);
        Assert.False(ProtobufWebSocketClient.main.isConnected);
        Assert.True(TcbUtil.app.isSignedIn);
    });
}
