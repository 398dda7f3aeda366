/*
 * Checks how the running application reacts to what happens around ordinary play: a lost network,
 * an ended session, the back key, idleness, logged errors and a touch keyboard. Tests on
 * Scenario.bare start the shell themselves and sign in where they need the server, while the
 * back-key test plays the full start-up because it needs a scene change in progress. A test sets a
 * condition through the driver, DeviceBridge or the server, then waits for a panel, a text or a
 * state to follow.
 */
using SkiaSharp;

namespace Frostline.Game.Tests;

public class ApplicationTests
{
    /// <summary>
    /// What the request asks for does not matter to the tests that share it; they look at how the
    /// call ends.
    /// </summary>
    private static readonly Request s_AnyCall = new FetchGameDataRequest();

    [Fact]
    public void EveryPictureOfTheDrawingWarmUpDrawsWithoutAFault() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        DrawingWarmUp.Queue();
        game.Frames();

        using var surface = SKSurface.Create(new SKImageInfo(Stage.Width, Stage.Height));
        // One call has to get through the whole queue, since hasUnseen is expected to be false
        // straight after it.
        game.stage.DrawUnseen(surface.Canvas, SKRect.Create(Stage.Width, Stage.Height), TimeSpan.MaxValue, () => { });
        game.CheckLog();
        using var picture = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);
        Assert.False(game.stage.hasUnseen);
        // The new surface starts transparent, so a warm-up that drew nothing would leave no pixel
        // with alpha and fail here.
        Assert.Contains(pixels.Pixels, pixel => pixel.Alpha > 0);
    });

    [Fact]
    public void ACallBlocksInputUntilItEndsHoweverItEnds() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        game.SignIn();
        game.AllowError("The network");

        // The server goes away after it has carried the call out, or before the call reaches it.
        Action[] cuts = [() => game.network.repliesToDrop = int.MaxValue, () => game.network.isDown = true];
        // Both switches are put back at the end of a pass, so the second cut is tested without the
        // first still in force.
        foreach (var cut in cuts)
        {
            cut();
            var call = TcbUtil.CallAsync(s_AnyCall);
            // The blocker has to be seen before the call is awaited; afterwards the test could not
            // tell whether it had ever been up.
            game.Until(() => UIBlocker.isBlocking, seconds: 0.1);
            Assert.Equal("网络连接失败", game.Await(call).msg);
            Assert.Equal((false, false), (UIBlocker.isBlocking, UIManager.IsPanelShow<MessageBox>()));
            (game.network.repliesToDrop, game.network.isDown) = (0, false);
        }
    });

    [Fact]
    public void AnExpiredSignInSignsOutHoweverItsDialogIsClosed() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        game.SignIn();
        game.AllowError("TOKEN_EXPIRED");
        game.OnServer(account => account.call.EndSession(account.uid));
        game.Await(TcbUtil.CallAsync(s_AnyCall));
        game.Until("登录信息已过期，请重新登录", 1);

        // The dialog is hidden from code instead of through its button, and the sign-out must
        // follow all the same.
        UIManager.Hide<MessageBox>();
        game.Until(() => SceneLoader.currentSceneName == Scene.Home);
        Assert.False(TcbUtil.app.isSignedIn);
    });

    [Fact]
    public void ALostNetworkOffersToReconnectUntilItIsBack() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        game.SignIn();
        DeviceBridge.reachability = NetworkReachability.NotReachable;
        // The first attempt is made while the device is still offline, so it must end in the
        // failure text. Once that is confirmed and the network is back, success must show without
        // another tap.
        game.Tap("重新连接");
        game.Until("重新连接失败", 4);
        game.Tap("MessageBox/Confirm");
        DeviceBridge.reachability = NetworkReachability.ViaCarrierData;
        game.Until("连接成功", 1);

        // A second loss tries the other way out, which leads to the home scene.
        DeviceBridge.reachability = NetworkReachability.NotReachable;
        game.Tap("返回主界面");
        game.Until(() => SceneLoader.currentSceneName == Scene.Home);
    });

    [Fact]
    public void TheBackKeyAsksToQuitButNotDuringASceneChange() => Scenario.Play(game =>
    {
        game.Until(() => UIManager.IsPanelShow<AuthPanel>());
        // The login panel is already up here but the scene change has not ended, so the key must
        // do nothing.
        game.Key("Escape");
        Assert.False(UIManager.IsPanelShow<MessageBox>());

        game.Until(() => !SceneLoader.isLoading);
        game.Key("Escape");
        game.Until("退出游戏", 1);
        game.Key("Escape");
        game.UntilGone("退出游戏", 1);
        // Closing the question with the same key must not count as a yes; the short wait gives a
        // wrong quit request time to show.
        game.Wait(0.3);
        Assert.False(Platform.current.isQuitRequested);

        game.Key("Escape");
        game.Tap("MessageBox/Confirm");
        Assert.True(Platform.current.isQuitRequested);
    });

    [Fact]
    public void AnIdleMinuteDimsTheScreenUntilTheNextPress() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var power = () => (Platform.current.brightness, Platform.current.targetFrameRate);
        // With game time stopped, the idle minute can only pass if it is counted in unscaled time.
        Time.timeScale = 0;
        game.Wait(59);
        Assert.Equal((1, 60), power());
        // 59 + 2 = 61 seconds without input, which is just past the minute; the check before it
        // was just short of it.
        game.Wait(2);
        Assert.Equal((0.02f, 30), power());
        game.Key("Space");
        Assert.Equal((1, 60), power());

        // The same 61 seconds with the setting off must change neither brightness nor frame rate.
        SettingsManager.settingsData.autoDarkenScreen = false;
        game.Wait(61);
        Assert.Equal((1, 60), power());
    });

    [Fact]
    public void AnErrorIsUploadedWithTheMessagesBeforeIt() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        game.SignIn();
        game.AllowError("雪崩");
        for (var i = 1; i <= 5; i++) Log.Warning($"{i}");
        Log.Error("雪崩");

        // The upload runs in the background, outside virtual time.
        Assert.True(SpinWait.SpinUntil(() => game.world.Run(call => call.errorLog.Get()).Count > 0, TimeSpan.FromSeconds(30)));
        var report = Assert.Single(game.world.Run(call => call.errorLog.Get()));
        Assert.Equal(TcbUtil.userData.uid, (string?)report["uid"]);
        // Six messages were logged but the report holds five, the error included, so warning 1 has
        // dropped out. Warnings are stored as type 2 and errors as type 0.
        Assert.Equal(["2:2", "3:2", "4:2", "5:2", "雪崩:0"], report["logs"]!.Select(log => $"{log["condition"]}:{log["type"]}"));
    });

    [Fact]
    public void TheAnalyticsFileStaysSmall() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        for (var i = 0; i < 1000; i++) Analytics.Event("Purchase", new string('x', 1000));
        // The wildcard also counts files whose names merely begin with the analytics name, so the
        // limit holds for their sum. The lower bound shows that the loop wrote enough to reach the
        // limit at all.
        var files = new DirectoryInfo(AppEnvironment.dataFolder).GetFiles(Analytics.FileName + "*");
        Assert.InRange(files.Sum(file => file.Length), Analytics.MaxFileBytes, 2.1 * Analytics.MaxFileBytes);
    });

    [Fact]
    public void ATouchKeyboardLiftsTheFieldAndPassesTouchesOn() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        var box = MessageBox.ShowInput("改名", "", _ => { });
        game.Tap(box.inputField);
        DeviceBridge.keyboardHeight = 700;
        game.Frames();
        // Half the stage height turns a position measured from the middle into one measured from
        // the edge. The field's centre must lie one field height above the keyboard: a field 80
        // high would be expected at 700 + 80 = 780.
        Assert.Equal(700 + box.inputField.node.height, box.inputField.node.canvasRect.center.Y + Stage.Height / 2,
            tolerance: 1.0);

        // The touch is given to the keyboard's window at the cancel button's place, so the box
        // closes only if the touch is passed on to the game.
        DeviceBridge.TouchKeyboardWindow(box.cancelButton.node.canvasRect.center);
        game.Wait(0.3);
        Assert.Equal((false, null), (box.isShow, Input.selected));
    });
}
