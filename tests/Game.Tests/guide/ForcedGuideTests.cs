namespace Frostline.Game.Tests;

public sealed class ForcedGuideTests
{
    private const double ThreeMinutes = 180;

    [Fact]
    public void APlayerWhoOnlyFollowsThePointerReachesTheEndOfTheForcedGuide() => Scenario.Play(game =>
    {
        game.Begin(Presets.Guided);
        var start = Time.unscaledTime;
        game.FollowUntil(() => BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield) is { isInBattle: true }, what: "the first battle");
        Assert.True(Time.unscaledTime - start < ThreeMinutes, $"The first battle began after {Time.unscaledTime - start} s.");

        game.FollowUntil(() => GuideProgress.isForceGuideDone && !Dialogue.isRunning, what: "the end of the forced guide");
        var hero = GameData.current.characterDatas[0];
        Assert.Equal(3, GameData.current.characterDatas.Count);
        Assert.True(hero.level > 1, "The first hero was not levelled.");
        Assert.Contains(hero.equipments, piece => piece != null);
        Assert.False(GuideMask.isActive);
        Assert.Equal(1, Time.timeScale);
        game.Settle();
        game.Parity();
    });
}
