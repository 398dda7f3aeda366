/*
 * Checks that DataBridge stays a live view of whichever GameData is current: changes made by the
 * game's rules reach its subscribers, and values written to it land in the record. The other
 * scenarios follow a mission and a reward to the server's record, and hold a temporary bonus
 * override against sums taken while it lasts. Each test plays inside a Scenario and signs in
 * before it touches the player.
 */
using R3;

namespace Frostline.Game.Tests;

public sealed class LiveViewTests
{
    [Fact]
    public void TheViewFollowsSharedRulesAndWritesThrough() => Scenario.bare.Play(game =>
    {
        var (gold, reports) = (new List<int>(), 0);
        // Subscribing before the sign-in makes the list open with 0; the sign-in then adds 500 and
        // the spending 400.
        DataBridge.gold.Subscribe(value => gold.Add((int)value));
        game.SignIn(account => account.player.gold = 500);
        DataBridge.itemDataNotifier.Subscribe(_ => reports++);
        var (player, tickets) = (GameData.current, DataBridge.addTickets.CurrentValue);

        player.TrySpendGold(100);
        DataBridge.commanderExp.Value += 7;
        DataBridge.AddItem(MaterialData.AD_TICKET_ID, 3, triggerNotify: false);
        Assert.Equal((7, tickets + 3, 1), (player.commanderExp, DataBridge.addTickets.CurrentValue, reports));

        player.RemoveItem(MaterialData.AD_TICKET_ID, tickets + 3);
        Assert.Equal((0, 2), (DataBridge.addTickets.CurrentValue, reports));

        // The view moves to the new record and reports its 2000 gold, while the 1 written to the
        // replaced record goes unreported.
        GameData.LoadCurrent(new GameData());
        player.gold = 1;
        Assert.Equal([0, 500, 400, 2000], gold);
        Assert.Equal(0, DataBridge.commanderExp.Value);
    });

    [Fact]
    public void MissionsClaimsAndStatisticsReachTheServerOnce() => Scenario.Play(game =>
    {
        // Starting at the first hiring mission lets a single progress call of missionParams[0]
        // fulfil the current main mission.
        var index = MissionRules.mainMissionConfigs.Index().First(row => row.Item.type == MissionType.HireMembers).Index;
        game.SignIn(account => account.player.flags.mainMissionIndex = index);
        var mission = MissionManager.GetCurrentMainMissionConfig()!;
        var announced = new List<MissionRaceType>();
        MissionManager.OnMissionStateChanged += announced.Add;

        MissionManager.ModifyMission(MissionType.HireMembers, mission.missionParams[0]);
        Assert.Contains(MissionRaceType.Main, announced);
        game.Parity();

        game.Await(MissionManager.CompleteMainMissionAsync());
        game.Until("领取成功");
        Assert.Equal(index + 1, game.serverRecord.flags.mainMissionIndex);

        var earned = GameData.current.statData.totalGold;
        Reward[] gift = [Reward.Of(RewardType.Gold, 70), Reward.Of(RewardType.SnowFoxBadge, 5)];
        // Server and client each apply the gift on their own, so a server total of earned + 70
        // shows that it was counted once.
        game.OnServer(account => account.Grant(gift));
        Reward.ApplyLocalRewards(gift, null);
        game.Parity();
        Assert.Equal(earned + 70, game.serverRecord.statData.totalGold);

        Assert.False(DataBridge.UseSpaceTimeCrystal(1_000_000));
        game.Until("时空结晶余额不足");
    });

    [Fact]
    public void AnOverrideLastsUntilItsEndWhateverIsSummedMeanwhile() => Scenario.bare.Play(game =>
    {
        game.SignIn();
        var hero = GameData.current.characterDatas[0];
        var own = hero.CalculateCE();
        // The empty slot adds nothing, so the team is worth exactly two heroes.
        var rival = new ArenaPlayerData { team = [hero, null, hero] };

        // The rival's sum must ignore the override, and taking it must not end the override: the
        // hero stays above its own value until End.
        BonusOverride.Begin(new ArenaPlayerData { combatLabLevel = 5 });
        Assert.Equal(2 * own, rival.CalculateCE());
        Assert.True(hero.CalculateCE() > own);

        BonusOverride.End();
        Assert.Equal(own, hero.CalculateCE());
    });
}
