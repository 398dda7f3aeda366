namespace Frostline.Game.Tests;

/// <summary>Coming back to a screen, the player finds it as it was left, with nothing of another moment over it.</summary>
public sealed class StaleScreenTests
{
    [Fact]
    public void BackFromADriveTheStartingScreenHasNoChatOverIt() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account => account.player.flags.dailySurfaceDetect = false);
        game.Tap("野外");
        game.Tap("地表探测");
        game.Rest();
        Assert.False(game.CanTap("SingleMsg"));
        game.Tap("出发");
        game.Until(() => DrivingGameManager.car is { isMoveable: true } && !UIManager.IsPanelShow<LoadingPanel>(), 10, "the drive");

        DrivingGameManager.CheckQuit();
        game.Rest();
        game.Tap("MessageBox/Confirm");
        game.Until(() => !DrivingGameManager.isDriving && !UIManager.IsPanelShow<LoadingPanel>(), 20, "the way home");
        game.Rest();
        Assert.True(game.CanTap("SurfaceDetectPanel/出发"));
        Assert.False(game.CanTap("SingleMsg"));

        // Closing the screen brings the chat back over the hub.
        game.Tap("SurfaceDetectPanel/Back");
        game.Rest();
        Assert.True(game.CanTap("SingleMsg"));
    });
}
