namespace Frostline.Game.Tests;

public sealed class ForcedGuideTests
{
    private const double ThreeMinutes = 180;

    /// <summary>Long enough for the manual's last page to have played.</summary>
    private const double PageSeconds = 40;

    /// <summary>From the login screen of a fresh install, with new accounts left to the guide as players have them.</summary>
    [Fact]
    public void APlayerWhoOnlyFollowsThePointerGoesFromTheFirstStartToTheEndOfTheForcedGuide() =>
        Scenario.With("--Server:NewAccount:SkipGuide=false").Play(game =>
        {
            game.Script("""
                tap 发行商账号登录
                until PublisherAccountDialog
                tap 一键注册
                until 同意并继续
                tap 同意并继续
                tap 开始游戏
                until CommanderManualPanel 30
                tap CommanderManualCover
                """);
            ReadAndSignThePrologue(game);
            game.FollowUntil(() => BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield) is { isInBattle: true }, what: "the first battle");
            Assert.True(Time.unscaledTime < ThreeMinutes, $"The first battle began after {Time.unscaledTime} s.");

            game.FollowUntil(() => GuideProgress.isForceGuideDone && !Dialogue.isRunning, what: "the end of the forced guide");
            var hero = GameData.current.characterDatas[0];
            Assert.Equal(NewAccount.starterHeroes, GameData.current.characterDatas.Select(member => member.id));
            Assert.True(hero.level > 1, "The first hero was not levelled.");
            Assert.Contains(hero.equipments, piece => piece != null);
            Assert.False(GuideMask.isActive || UIBlocker.isBlocking);
            Assert.Equal(1, Time.timeScale);
            game.Settle();
            game.Parity();
        });

    /// <summary>The game closes after every step, and in the middle of two, and the guide takes up where it stood.</summary>
    [Fact]
    public void TheForcedGuideResumesAfterARestartAtEveryStep() => Scenario.Play(
        game =>
        {
            game.Begin(Presets.Guided);
            game.FollowUntil(() => Index() == 1, what: "the greeting");
        },
        game => Resume(game, () => GameData.current.characterDatas.Count == 2, "the second member"),
        game => Resume(game, () => Index() == 2, "the third member"),
        game => Resume(game, () => Index() == 3, "the first battle"),
        game => Resume(game, () => Index() == 4, "the level-up"),
        game =>
        {
            Resume(game, () => GuideProgress.isForceGuideDone && !Dialogue.isRunning, "the equipment");
            var hero = GameData.current.characterDatas[0];
            Assert.Equal(3, GameData.current.characterDatas.Count);
            Assert.True(hero.level > 1 && hero.equipments.Any(piece => piece != null));
            game.Settle();
            game.Parity();
        },
        game =>
        {
            // Once over, it stays over.
            game.Continue();
            game.Wait(5);
            Assert.False(GuideMask.isActive || Dialogue.isRunning);
            Assert.Equal(GuideProgress.FORCE_GUIDE_END, Index());
        });

    private static int Index() => GameData.current.flags.forceGuideIndex;

    /// <summary>The manual has the player read, sign with a typed name and close it; the comic goes on with taps.</summary>
    private static void ReadAndSignThePrologue(Driver game)
    {
        for (var page = 1; page < ManualRules.PageCount(0); page++)
        {
            game.Until(() => game.Sees("NextPage"), 60);
            game.Tap("NextPage");
            game.Wait(1);
        }

        game.Wait(PageSeconds);
        game.Tap("在此签名");
        game.Type("雪原旅人");
        game.Key("Enter");
        game.Until(() => game.Sees("Return"), 10);
        game.Tap("Return");
        game.Until(() => UIManager.IsPanelShow<IntroComic>(), 10);
        Assert.Equal(1, Index());
        for (var tap = 0; tap < 30 && UIManager.IsPanelShow<IntroComic>(); tap++)
        {
            game.Wait(1.2);
            if (UIManager.IsPanelShow<IntroComic>()) game.Tap("IntroComic");
        }

        game.Until(() => UIManager.IsPanelShow<MainViewPanel>(), 30);
    }

    private static void Resume(Driver game, Func<bool> done, string what)
    {
        game.Continue();
        game.FollowUntil(done, what: what);
    }
}
