namespace Frostline.Game.Tests;

public sealed class NormalGuideTests
{
    /// <summary>Past the forced guide, with the recruiting centre just opened.</summary>
    private static void HireJustOpened(Account account)
    {
        NewAccount.ResetRecord(account, skipGuide: false);
        account.player.flags.forceGuideIndex = GuideProgress.FORCE_GUIDE_END;
        Presets.PassedUpTo(account, 1, 2);
    }

    [Fact]
    public void AFeatureGuidePointsTheWayOnceAndNeverComesBack() => Scenario.Play(
        game =>
        {
            game.Begin(HireJustOpened);
            game.FollowUntil(() => UIManager.IsPanelShow("HirePanel"), what: "the recruiting centre");
            Assert.Equal([1], GameData.current.flags.normalGuideIndexs);
            game.Wait(1);
            Assert.False(GuideMask.isActive || Dialogue.isRunning);
            game.Settle();
            game.Parity();
        },
        game =>
        {
            game.Continue();
            game.Wait(5);
            Assert.False(GuideMask.isActive || Dialogue.isRunning);
        });

    [Fact]
    public void WithTheGuideSkippedNoGuideEverShows() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        game.Wait(5);
        Assert.False(GuideMask.isActive || Dialogue.isRunning);
        Assert.Empty(GameData.current.flags.normalGuideIndexs);
    });
}
