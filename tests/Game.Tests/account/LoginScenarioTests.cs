/*
 * Plays the login screen through a running game: scripts tap buttons and wait for texts or panels,
 * and assertions then read the signed-in account, the socket channel and the current scene. Tests
 * that need a player in the hub begin with SignInAsNewPublisherAccount, which registers an account
 * and checks parity. Players are told apart by uid, which has to be read while its owner is still
 * signed in, because the next sign-in replaces TcbUtil.userData.
 */
namespace Frostline.Game.Tests;

public class LoginScenarioTests
{
    [Fact]
    public void AFirstStartThroughThePublisherReachesTheHubAndARestartStaysSignedIn()
    {
        // Declared outside Play because both callbacks share it: the first stores the uid, the
        // second compares it after the restart, and the check after Play proves that one was
        // stored.
        var uid = "";
        Scenario.Play(game =>
        {
            game.RegisterUntilHub();
            game.Parity();
            uid = TcbUtil.userData.uid;
            Assert.True(TcbUtil.userData is { privacyPolicyViewed: true, privacyPolicyAgreed: true });
            // Both sides are sorted, so the order in which the heroes were granted does not
            // matter, while a missing or doubled hero still fails.
            Assert.Equal(NewAccount.starterHeroes.Order(), GameData.current.characterDatas.Select(hero => hero.id).Order());
            Assert.True(ProtobufWebSocketClient.main.isConnected);
        }, game =>
        {
            // The start button appears without any sign-in step, which is what shows that the
            // session outlived the restart.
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
        // Read before the logout: the uid is the later proof of identity, and the nick is the text
        // to tap when this account is picked again.
        var (first, firstNick) = (TcbUtil.userData.uid, PublisherService.accounts[0].nick);

        SceneLoader.LoadScene(Scene.Home);
        game.Script("""
            until Logout 30
            tap Logout
            until 发行商账号登录
            tap 发行商账号登录
            """);
        // The logout itself has to close the channel, so this is checked before another account is
        // chosen.
        Assert.False(ProtobufWebSocketClient.main.isConnected);
        // The first account is still offered in the dialog, yet the script registers a second one
        // instead of tapping it.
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
        // This time the existing account is picked by nick, so no registration or consent step
        // stands between the choice and the start button.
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

        // The hub built while the login screen stood brings its chat along, on every return.
        game.Until(() => UIManager.IsPanelShow<ChatPanel>());
    });

    [Fact]
    public void TheUserCentresLogoutAndSwitchLeaveTheHubForTheLoginScreen() => Scenario.Play(game =>
    {
        SignInAsNewPublisherAccount(game);
        var first = TcbUtil.userData.uid;

        // Not awaited here, because the switch opens a dialog that the script below has to answer
        // first.
        PublisherService.instance.SwitchFromUserCenterAsync().Forget();
        game.Script("""
            tap PublisherAccountDialog/CreateAccount
            until 同意并继续 30
            tap 同意并继续
            """);
        // The switch has left the hub by itself, as the test loads no scene here.
        Assert.Equal(Scene.Home, SceneLoader.currentSceneName);
        Assert.NotEqual(first, TcbUtil.userData.uid);
        game.Script("""
            tap 开始游戏
            until MainViewPanel 30
            parity
            """);

        PublisherService.instance.LogoutFromUserCenter();
        // Waits for the scene before the button, so the sign-out is checked on the login screen
        // and not while the hub is still up.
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
        // The dialog and the blocker must both be gone, or the entry that has reappeared could not
        // be tapped again.
        Assert.False(PublisherService.instance.isDialogOpen);
        Assert.False(UIBlocker.isBlocking);
        Assert.False(TcbUtil.app.isSignedIn);

        game.Script("""
            tap 发行商账号登录
            key Escape
            until 发行商账号登录
            """);
        // Escape was used up by the publisher's dialog; had it reached the login screen as well, a
        // message box would stand here.
        Assert.False(UIManager.IsPanelShow<MessageBox>());
    });

    [Fact]
    public void TheBackKeyClosesTheTermsOverTheLoginScreenBeforeItOffersToQuit() => Scenario.Play(game =>
    {
        // The terms are on top, so the first Escape closes them and must not bring up the quit
        // prompt too.
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            until 同意并继续 30
            key Escape
            gone 同意并继续
            """);
        Assert.False(UIManager.IsPanelShow<MessageBox>());

        // With the terms gone, Escape opens the quit prompt, and one more Escape closes it and
        // leaves the start button usable.
        game.Script("""
            key Escape
            until 退出游戏
            key Escape
            gone 退出游戏
            until 开始游戏
            """);
    });

    [Fact]
    public void AFailedFetchSignsOutAndClosesTheChannelSoTheNextStartSpeaksForTheNextPlayer() => Scenario.Play(game =>
    {
        // Announced before the failure is provoked, since the failed fetch logs this error and the
        // test expects it.
        game.AllowError("The network cannot reach");
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            tap 同意并继续
            """);
        // Taken before the start is pressed, because the failing fetch signs this player out.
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
        // Signing in again repeats the connect on the same socket client, so this passes only if
        // the failed start left that client closed.
        SignInAsNewPublisherAccount(game);
        Assert.NotEqual(first, TcbUtil.userData.uid);
        Assert.True(ProtobufWebSocketClient.main.isConnected);
    });

    [Fact]
    public void ARefusalWithoutAMessageStillSaysSoAndOffersTheEntryAgain() => Scenario.Play(game =>
    {
        // The screen is up and requests have settled before the canned reply is set, so that the
        // sign-in receives it and not a request made during startup.
        game.Until("发行商账号登录");
        game.Settle();
        game.network.cannedReplies["account"] = """{"code":0,"msg":""}""";
        game.Script("""
            tap 发行商账号登录
            tap 一键注册
            until 登录失败
            until 发行商账号登录
            """);
        // An empty set of canned replies shows that the reply was consumed, so the failure on
        // screen came from it and not from some other cause.
        Assert.Empty(game.network.cannedReplies);
        Assert.False(TcbUtil.app.isSignedIn);
    });

    [Fact]
    public void AnAdministratorsConsoleChangesBothRecordsAndGoesWhenSomeoneElseSignsIn() =>
        Scenario.With("--Server:NewAccount:Admin=true").Play(game =>
        {
            SignInAsNewPublisherAccount(game);
            // The console command adds to what is there, so the expected value is the starting
            // gold plus 1500.
            var gold = GameData.current.gold;
            game.Script("""
                console addGold 1500
                console addItem 402001 3
                console addItem 402002
                parity
                """);
            Assert.Equal(gold + 1500, GameData.current.gold);
            // The count is optional: 402001 was given with 3, while 402002 was given without a
            // number and yields 1.
            Assert.Equal((3, 1), (GameData.current.GetItemCount(402001), GameData.current.GetItemCount(402002)));
            Assert.True(DebugPanel.instance!.isConsoleVisible);
            // The console is visible at this point, so a single press of the key hides it.
            game.Key("Backquote");
            Assert.False(DebugPanel.instance!.isConsoleVisible);

            // The reset asks for confirmation and then returns to the login screen, so the start
            // button has to be pressed again before parity can be checked.
            game.Script("""
                console resetData 2
                until 确认要重置所有数据吗？
                tap MessageBox/Confirm
                until 开始游戏 30
                tap 开始游戏
                until MainViewPanel 30
                parity
                """);
            // The three items added above are gone, and the account is back to three heroes.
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
            // Hiding the panel would not be enough, so the command itself must also be
            // unregistered.
            Assert.False(DebugLogConsole.HasCommand("addGold"));
        });

    /// <summary>
    /// Leaves the player in the hub with parity checked, so a later mismatch stems from the test's
    /// own steps.
    /// </summary>
    private static void SignInAsNewPublisherAccount(Driver game)
    {
        game.RegisterUntilHub();
        game.Parity();
    }
}
