namespace Frostline.Game.Tests;

public class LoginScenarioTests
{
    private const string Mobile = "13912345678";
    private const string Password = "aurora-77";
    private const string NewPassword = "polar-night-9";

    [Fact]
    public void AFirstStartThroughThePublisherReachesTheHubAndARestartStaysSignedIn()
    {
        var uid = "";
        Scenario.Play(game =>
        {
            game.Script("""
                tap 发行商账号登录
                until PublisherAccountDialog
                tap 一键注册
                until 同意并继续
                tap 同意并继续
                tap 开始游戏
                until MainViewPanel 30
                parity
                """);
            uid = TcbUtil.userData.uid;
            Assert.True(TcbUtil.userData is { privacyPolicyViewed: true, privacyPolicyAgreed: true });
            Assert.Equal(NewAccount.starterHeroes.Order(), GameData.current.characterDatas.Select(hero => hero.id).Order());
            Assert.True(ProtobufWebSocketClient.main.isConnected);
        }, game =>
        {
            game.Script("""
                until 开始游戏 30
                tap 开始游戏
                until MainViewPanel 30
                parity
                """);
            Assert.Equal(uid, TcbUtil.userData.uid);
            Assert.Null(DebugPanel.instance);
        });
        Assert.NotEqual("", uid);
    }

    [Fact]
    public void LoggingOutAndSwitchingAccountsSignsInAnotherPlayerOnAFreshChannel() => Scenario.Play(game =>
    {
        SignInAsNewPublisherAccount(game);
        var (first, firstNick) = (TcbUtil.userData.uid, PublisherService.accounts[0].nick);

        SceneLoader.LoadScene(Scene.Home);
        game.Script("""
            until Logout 30
            tap Logout
            until 发行商账号登录
            tap 发行商账号登录
            """);
        Assert.False(ProtobufWebSocketClient.main.isConnected);
        game.Until(firstNick);
        game.Script("""
            tap 一键注册
            tap 同意并继续
            tap 开始游戏
            until MainViewPanel 30
            parity
            """);
        var second = TcbUtil.userData.uid;
        Assert.NotEqual(first, second);

        SceneLoader.LoadScene(Scene.Home);
        game.Script($"""
            until Logout 30
            tap Logout
            tap 切换发行商账号
            tap {firstNick}
            until 开始游戏
            tap 开始游戏
            until MainViewPanel 30
            parity
            """);
        Assert.Equal(first, TcbUtil.userData.uid);
        Assert.True(ProtobufWebSocketClient.main.isConnected);
    });

    [Fact]
    public void TheUserCentresLogoutAndSwitchLeaveTheHubForTheLoginScreen() => Scenario.Play(game =>
    {
        SignInAsNewPublisherAccount(game);
        var first = TcbUtil.userData.uid;

        PublisherService.instance.SwitchFromUserCenterAsync().Forget();
        game.Script("""
            tap PublisherAccountDialog/CreateAccount
            until 同意并继续 30
            tap 同意并继续
            """);
        Assert.Equal(Scene.Home, SceneLoader.currentSceneName);
        Assert.NotEqual(first, TcbUtil.userData.uid);
        game.Script("""
            tap 开始游戏
            until MainViewPanel 30
            parity
            """);

        PublisherService.instance.LogoutFromUserCenter();
        game.Until(() => SceneLoader.currentSceneName == Scene.Home);
        game.Until("发行商账号登录");
        Assert.False(TcbUtil.app.isSignedIn);
    });

    [Fact]
    public void CancellingThePublishersDialogAnswersOnceAndOffersTheEntryAgain() => Scenario.Play(game =>
    {
        game.Script("""
            tap 发行商账号登录
            tap PublisherAccountDialog/Cancel
            until 登录失败
            until 发行商账号登录
            """);
        Assert.False(PublisherService.instance.isDialogOpen);
        Assert.False(UIBlocker.isBlocking);
        Assert.False(TcbUtil.app.isSignedIn);

        game.Script("""
            tap 发行商账号登录
            key Escape
            until 发行商账号登录
            """);
        Assert.False(UIManager.IsPanelShow<MessageBox>());
    });

    [Fact]
    public void AFailedFetchSignsOutAndClosesTheChannelSoTheNextStartSpeaksForTheNextPlayer() => Scenario.Play(game =>
    {
        game.AllowError("The network cannot reach");
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            tap 同意并继续
            """);
        var first = TcbUtil.userData.uid;

        // The server is not told of the sign-out either, so it is the game that must close the channel.
        game.network.unreachablePaths.UnionWith([CloudProtocol.FunctionsPath + "fetchGameData", CloudProtocol.SignOutPath]);
        game.Script("""
            tap 开始游戏
            until 网络连接失败 30
            until 发行商账号登录
            """);
        Assert.False(ProtobufWebSocketClient.main.isConnected);
        Assert.False(TcbUtil.app.isSignedIn);
        Assert.Equal(Scene.Home, SceneLoader.currentSceneName);

        // A channel left open would answer the next connect with "already connected", which is logged as an error.
        game.network.unreachablePaths.Clear();
        SignInAsNewPublisherAccount(game);
        Assert.NotEqual(first, TcbUtil.userData.uid);
        Assert.True(ProtobufWebSocketClient.main.isConnected);
    });

    [Fact]
    public void ThePrivacyToggleShowsTheRecordOfWhoeverSignsInAndOnlyAHandUploadsIt() => Scenario.Play(game =>
    {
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
        game.Script("tap 453,1101\ntap 同意并继续");
        Assert.True(game.Find("PrivacyToggle").Get<Toggle>()!.isOn);
        game.Settle();
        Assert.True(game.world.Run(call => call.FindAccount(uid)!.user.privacyPolicyAgreed));
    });

    [Fact]
    public void ARefusalWithoutAMessageStillSaysSoAndOffersTheEntryAgain() => Scenario.Play(game =>
    {
        game.Until("发行商账号登录");
        game.Settle();
        game.network.cannedReplies["account"] = """{"code":0,"msg":""}""";
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            until 登录失败
            until 发行商账号登录
            """);
        Assert.Empty(game.network.cannedReplies);
        Assert.False(TcbUtil.app.isSignedIn);
    });

    [Fact]
    public void AnUnreadableServerConfigIsTriedFourTimesAndTheLoginGoesOn() => Scenario.Play(game =>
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

    [Theory]
    [InlineData("微信登录")]
    [InlineData("通过 Apple 登录")]
    public void TheHiddenOutsideLoginsSayTheyAreSimulatedAndReachTheHub(string button) =>
        Scenario.With($"--{LoginEntryPanel.AllMethodsSetting}=true").Play(game =>
        {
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

    [Fact]
    public void APhoneAccountRegistersWithTheCaptchaOnScreenAndSignsInWithItsPassword() =>
        Scenario.With($"--{LoginEntryPanel.AllMethodsSetting}=true").Play(game =>
        {
            game.Script($"""
                tap 手机号登录
                tap 注册账号
                tap RegisterPanel/Mobile
                type {Mobile}
                tap RegisterPanel/RequestCaptcha
                until SmsNoticePanel
                """);
            var code = UIManager.FindPanel<SmsNoticePanel>()!.code;
            Assert.Matches("^[0-9]{6}$", code);
            Assert.False(game.Find("RegisterPanel/RequestCaptcha").Get<Button>()!.interactable);

            game.Script($"""
                tap RegisterPanel/Captcha
                type {code}
                tap RegisterPanel/Password
                type {Password}
                tap RegisterPanel/Password2
                type {Password}x
                tap RegisterPanel/Submit
                until 两次输入的密码不一致
                tap RegisterPanel/Password2
                key Control+A
                type {Password}
                tap RegisterPanel/Submit
                until 注册成功
                until LoginPanel
                """);
            Assert.Equal((Mobile, Password), (Field(game, "LoginPanel/Account"), Field(game, "LoginPanel/Password")));

            game.Script("""
                tap LoginPanel/Login
                tap 同意并继续
                tap 开始游戏
                until MainViewPanel 30
                parity
                """);
            var uid = TcbUtil.userData.uid;

            SceneLoader.LoadScene(Scene.Home);
            game.Script("""
                until Logout 30
                tap Logout
                tap 手机号登录
                tap LoginPanel/Password
                key Control+A
                type wrong-password
                tap LoginPanel/Login
                until 账号或密码错误
                """);
            Assert.False(TcbUtil.app.isSignedIn);
            game.Script($"""
                tap LoginPanel/Password
                key Control+A
                type {Password}
                tap LoginPanel/Login
                until 开始游戏
                """);
            Assert.Equal(uid, TcbUtil.userData.uid);

            // A reset needs a fresh captcha, and leaves the stored password as it was.
            game.Script($"""
                tap Logout
                tap 手机号登录
                tap 忘记密码
                tap ResetPasswordPanel/Mobile
                type {Mobile}
                wait {TcbUtil.REQUEST_CAPTCHA_TIMER}
                tap ResetPasswordPanel/RequestCaptcha
                until SmsNoticePanel
                """);
            game.Script($"""
                tap ResetPasswordPanel/Captcha
                type {UIManager.FindPanel<SmsNoticePanel>()!.code}
                tap ResetPasswordPanel/Password
                type {NewPassword}
                tap ResetPasswordPanel/Password2
                type {NewPassword}
                tap ResetPasswordPanel/Submit
                until 密码修改成功
                until LoginPanel
                """);
            Assert.Equal(Password, Field(game, "LoginPanel/Password"));
            game.Script($"""
                tap LoginPanel/Password
                key Control+A
                type {NewPassword}
                tap LoginPanel/Login
                until 开始游戏
                """);
            Assert.Equal(uid, TcbUtil.userData.uid);
        });

    [Fact]
    public void AnAdministratorsConsoleChangesBothRecordsAndGoesWhenSomeoneElseSignsIn() =>
        Scenario.With("--Server:NewAccount:Admin=true").Play(game =>
        {
            SignInAsNewPublisherAccount(game);
            var gold = GameData.current.gold;
            game.Script("""
                console addGold 1500
                console addItem 402001 3
                console addItem 402002
                parity
                """);
            Assert.Equal(gold + 1500, GameData.current.gold);
            Assert.Equal((3, 1), (GameData.current.GetItemCount(402001), GameData.current.GetItemCount(402002)));
            Assert.True(DebugPanel.instance!.isConsoleVisible);
            game.Key("Backquote");
            Assert.False(DebugPanel.instance!.isConsoleVisible);

            game.Script("""
                console resetData 2
                until 确认要重置所有数据吗？
                tap MessageBox/Confirm
                until 开始游戏 30
                tap 开始游戏
                until MainViewPanel 30
                parity
                """);
            Assert.Equal((0, 3), (GameData.current.GetItemCount(402001), GameData.current.characterDatas.Count));

            // The account loses its rights on the server, and the next sign-in takes the console away.
            game.world.Run(call => call.FindAccount(TcbUtil.userData.uid)!.user.isAdmin = false);
            SceneLoader.LoadScene(Scene.Home);
            game.Script($"""
                until Logout 30
                tap Logout
                tap 切换发行商账号
                tap {PublisherService.accounts[0].nick}
                until 开始游戏
                """);
            Assert.Null(DebugPanel.instance);
            Assert.False(DebugLogConsole.HasCommand("addGold"));
        });

    private static void SignInAsNewPublisherAccount(Driver game) => game.Script("""
        tap 发行商账号登录
        tap 一键注册
        tap 同意并继续
        tap 开始游戏
        until MainViewPanel 30
        parity
        """);

    private static string Field(Driver game, string path) => game.Find(path).Get<InputField>()!.text;
}
