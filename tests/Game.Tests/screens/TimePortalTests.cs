/*
 * Plays one long scenario of the time portal: a travel the backend refuses, then one it accepts,
 * both started while the campaign battle runs. The steps build on each other, since the refused
 * attempt must leave the client's crystals and the battle intact for the second. The forecast read
 * from the first popup is compared with the gold after the accepted travel. The end checks that
 * research bought afterwards reaches the heroes and the restarted battle.
 */
using static Frostline.Shared.BattleFieldType;

namespace Frostline.Game.Tests;

public sealed class TimePortalTests
{
    /// <summary>
    /// Reads the completion flag from the shared blackboard. It stays false through the refusal and
    /// the skipped animation, and turns true after the success message is confirmed.
    /// </summary>
    private static bool Travelled() =>
        Blackboard.Shared(TimePortalAnimationPanel.GUIDE_BOARD).Get<bool>(TimePortalAnimationPanel.TRAVEL_COMPLETED);

    [Fact]
    public void ATravelDuringTheCampaignBattleResetsTheRunAndOnlyASuccessIsAnnouncedSkippedOrNot() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            // Level, experience and research start from known values. MagicPocket at 2 ensures a
            // share of the gold is kept, and the absent LifeAmplifier makes its first purchase end
            // at exactly 1.
            var player = account.player;
            (player.spaceTimeLevel, player.spaceTimeExp) = (0, 0);
            player.spaceTimeIncreaseLevelDict.Clear();
            player.spaceTimeIncreaseLevelDict[SpaceTimeIncreaseNameType.MagicPocket] = 2;
        });
        game.Tap("战斗");
        game.Until(() => UIManager.IsPanelShow<BattleEntrancePanel>());
        game.Tap("开始战斗");
        game.Rest();
        game.Tap("出战");
        var battle = BattleExecuter.FindBattleExecuter(MainBattlefield)!;
        game.Until(() => battle.isInWave);
        game.Tap("基地");
        game.Until("TimePortal");

        // Refused by the backend: said so, the animation plays out, and closing it announces nothing.
        game.OnServer(account => account.player.unpurifiedSpaceTimeCrystal = 0);
        game.Tap("TimePortal");
        game.Until(() => UIManager.IsPanelShow<TimePortalPanel>());
        game.Rest();
        Assert.True(game.Sees("×860") && game.Sees("0/60"));
        game.Tap("Travel");
        game.Rest();
        // Kept from the popup before confirming, because its forecast of gold is checked after the
        // second, accepted travel.
        var outcome = UIManager.FindPanel<TimePortalPanel>()!.FindSubPanel<TimePortalConfirmPanel>()!.outcome;
        Assert.True(game.Sees("您将获得860个时空结晶") && game.Sees("重置后起始关卡：1-1"));
        game.Tap("ConfirmTravel");
        game.Until("时空穿越失败：没有未净化的时空结晶");
        game.Until("EndTravel", 60);
        Assert.False(game.Sees("穿越成功") || game.Sees("穿越完成"), "the end of a refused travel claims it happened");
        game.Tap("EndTravel");
        game.Rest();
        Assert.False(game.Sees("穿越成功"));
        Assert.False(Travelled());
        Assert.Equal((860, 0), (GameData.current.unpurifiedSpaceTimeCrystal, GameData.current.travelCount));
        Assert.True(battle.isInBattle);

        // Accepted: the battle stops, the run restarts, and the end of the animation says so.
        game.OnServer(account => account.player.unpurifiedSpaceTimeCrystal = 860);
        // Both balances are read before the travel, as the expected results are computed from
        // them.
        var (gold, crystals) = (GameData.current.gold, GameData.current.spaceTimeCrystal);
        game.Tap("TimePortal");
        game.Until(() => UIManager.IsPanelShow<TimePortalPanel>());
        game.Tap("Travel");
        game.Rest();

        // While the popup is open the backend's record moves on (a battle's gold arrives): its own reckoning is applied.
        game.OnServer(account => account.player.gold += 100_000);
        game.Tap("ConfirmTravel");
        game.Until(() => GameData.current.travelCount == 1);
        game.Until(() => !battle.isInBattle);
        var player = GameData.current;
        Assert.Equal((0, crystals + 860), (player.unpurifiedSpaceTimeCrystal, player.spaceTimeCrystal));
        var pocket = SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(SpaceTimeIncreaseNameType.MagicPocket);
        Assert.True(pocket > 0);
        // The forecast used the client's gold, without the 100,000 added on the backend. With a
        // pocket of 10 and 5,000 gold it would promise 500, while the travel itself would keep 10%
        // of 105,000, which is 10,500, plus the extra gold.
        Assert.Equal(outcome.remainGold, gold * pocket / 100);
        Assert.Equal((gold + 100_000) * pocket / 100 + outcome.extraGold, player.gold);
        Assert.Equal(game.serverRecord.gold, player.gold);
        Assert.Equal((1, 1), (player.currentChapter, player.currentLevel));
        Assert.True(player.spaceTimeLevel > 0);
        // The reset covers the heroes too: each is back at level 1.
        Assert.All(player.characterDatas, hero => Assert.Equal(1, hero.level));

        // The long animation can be skipped straight to its end, which still announces the travel.
        Assert.False(game.CanTap("EndTravel"));
        game.Tap("Skip");
        game.Rest();
        Assert.True(game.CanTap("EndTravel") && !game.CanTap("Skip"));
        game.Tap("EndTravel");
        game.Until("穿越成功");
        // Reaching the end of the animation is not enough: the flag waits for the message to be
        // confirmed.
        Assert.False(Travelled());
        game.Tap("确认");
        game.Until(() => Travelled());

        // The crystals that the travel purified buy research, and the restarted campaign fights with it.
        var hero = player.characterDatas.First(hero => hero.uuid == DataBridge.GetBattleTeam(MainBattlefield).First(uuid => uuid != null));
        // Read after the reset and before the purchase, so the rise comes from the research and
        // not from levels.
        var hp = hero.attribute.hp;
        game.Tap("Institute");
        game.Until(() => UIManager.IsPanelShow<SpaceTimeInstitutePanel>());
        game.Tap("LifeAmplifier/LevelUp");
        game.Until(() => player.spaceTimeIncreaseLevelDict.GetValueOrDefault(SpaceTimeIncreaseNameType.LifeAmplifier) == 1);
        Assert.True(hero.attribute.hp > hp, "research bought after the travel leaves the heroes as they were");
        game.Tap("SpaceTimeInstitutePanel/Back");
        game.Rest();
        game.Tap("战斗");
        game.Until(() => UIManager.IsPanelShow<BattleEntrancePanel>());
        game.Tap("开始战斗");
        game.Rest();
        game.Tap("出战");
        // Looked up again after the new start, since the executer found earlier belonged to the
        // battle the travel stopped.
        var restarted = BattleExecuter.FindBattleExecuter(MainBattlefield)!;
        game.Until(() => restarted.isInWave);
        Assert.True(game.Sees("1-1"));
        // The fighting unit's maximum health must equal the hero's raised value, which shows that
        // the battle was built with the research included.
        Assert.Equal(hero.attribute.hp, restarted.blueTeam.First(unit => unit.characterData!.uuid == hero.uuid).maxHp);
        game.Settle();
        game.Parity();
    });
}
