/*
 * Fights areas of the edge zones through the game's own screens and checks what a win or a loss
 * leaves in the ladder and in the stored progress. OpenZone walks from the main screen into a
 * zone, Fight sends an automatically filled team out from one area's cell, and the test then waits
 * for the reward panel or the lose panel. Fight needs the panel that OpenZone returns, with the
 * wanted area among its visible cells. The ladder's arithmetic is tested on its own, without a
 * game.
 */
namespace Frostline.Game.Tests;

public sealed class EdgeZoneTests
{
    private const double BattleSeconds = 900;

    /// <summary>The orbs that a wave's monsters drop are picked up as the squad marches on: none waits on the next wave's field.</summary>
    [Fact]
    public void TheEnergyOrbsOfAWaveAreGoneWhenTheNextBegins() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var panel = OpenZone(game, EdgeZoneType.CombatTraining);
        Fight(game, panel, area: 1);
        BattleExecuter? field = null;
        // The condition stores what it finds on each try, so the wait goes on while there is no
        // battle yet, and field is set once a wave is running.
        game.Until(() => (field = BattleExecuter.FindBattleExecuter(BattleFieldType.CombatTraining)) is { isInWave: true }, 60);
        field!.battleSpeed.Value = 3;
        // Here wave is the last wave seen running, and left holds the orbs still lying about when
        // last looked at between waves.
        var (wave, left) = (1, new List<Node>());
        var checkedWaves = 0;
        game.OnFrameTimed += _ =>
        {
            var drops = field!.node.Subtree().Where(node => node.Get<BattleRewardEntity>() is { isEnergyBall: true } && node.activeInHierarchy).ToList();
            // Both conditions matter: the number may change before the wave runs, and the check
            // waits for the first frame in which it does. An orb that lay there before wave 2 and
            // is still active in that frame fails the test.
            if (field.currentWave.Value != wave && field.isInWave)
            {
                Assert.Empty(drops.Intersect(left));
                (wave, checkedWaves) = (field.currentWave.Value, checkedWaves + 1);
            }

            // Refreshed only between waves, so orbs dropped by the new wave's own monsters are not
            // held against it.
            if (!field.isInWave) left = drops;
        };
        game.Until(() => UIManager.IsPanelShow<RewardPanel>(), BattleSeconds);
        // Without this the test would also pass on a battle in which no second wave was ever seen.
        Assert.True(checkedWaves > 0);
    });

    [Theory]
    [InlineData(EdgeZoneType.ColdArea)]
    [InlineData(EdgeZoneType.CombatTraining)]
    [InlineData(EdgeZoneType.TechTraining)]
    [InlineData(EdgeZoneType.StrategyTraining)]
    public void AWonAreaPaysItsRewardsAndOpensTheNext(EdgeZoneType zone) => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var panel = OpenZone(game, zone);
        // Area 1 in progress and five locked ones after it make six.
        Assert.Equal(6, panel.currentDisplayDatas.Count);
        Assert.True(CellOf(panel, 1) is { progress.value: 0, isPassed: false, isLocked: false, fightButton.interactable: true });
        Assert.True(CellOf(panel, 2) is { isLocked: true, fightButton.interactable: false });

        // Looking at a zone not yet entered writes nothing that the server has not.
        Assert.False(GameData.current.flags.edgeZoneProgressDict.ContainsKey(zone));
        game.Parity();

        var team = Fight(game, panel, area: 1);
        Assert.All(team, member => Assert.True(Admits(zone, member)));
        game.Until(() => UIManager.IsPanelShow<RewardPanel>(), BattleSeconds);
        game.Rest();
        var rewards = ConfigLoader.CalculateEdgeZoneRewards(zone, 1);
        Assert.True(game.Sees(rewards[0].count.ToUnitString()));
        game.Tap("确认");

        // Back on the ladder: area 1 passed, area 2 in progress, five more locked.
        game.Until(() => panel.isShow && panel.currentDisplayDatas.Count == 7, 30);
        game.Rest();
        Assert.Equal([2, 1], GameData.current.flags.edgeZoneProgressDict[zone]);
        // A passed area cannot be fought again, so area 2 alone has a live button.
        Assert.Single(panel.listScrollView.visibleCells, cell => cell.fightButton.interactable);
        var waves = ConfigLoader.GetColdAreaWaveCount(1);
        Assert.True(CellOf(panel, 1) is { isPassed: true } passed && passed.progress == (waves, waves));
        Assert.True(CellOf(panel, 2) is { isPassed: false, isLocked: false, progress.value: 0 });
        game.Parity();
    });

    [Theory]
    [InlineData(EdgeZoneType.ColdArea)]
    [InlineData(EdgeZoneType.CombatTraining)]
    [InlineData(EdgeZoneType.TechTraining)]
    [InlineData(EdgeZoneType.StrategyTraining)]
    public void ALostAreaStaysWhereItWas(EdgeZoneType zone) => Scenario.Play(game =>
    {
        var last = ConfigLoader.GetColdAreaCount();
        // Starts at the last area, where the automatic team has to lose: after a win the lose
        // panel awaited below would not show.
        game.Begin(Presets.MidGame, account => account.player.flags.edgeZoneProgressDict[zone] = [last, 1]);
        var panel = OpenZone(game, zone);
        Assert.Equal(last, panel.currentDisplayDatas.Count);

        var team = Fight(game, panel, area: last);
        // Assert.All passes on an empty list, so the team must first be shown to have members.
        Assert.NotEmpty(team);
        Assert.All(team, member => Assert.True(Admits(zone, member)));
        var battle = BattleExecuter.FindBattleExecuter(zone.battleFieldType)!;
        var lose = battle.battleUI.losePanel;
        game.Until(() => lose.isShow, BattleSeconds);
        game.Until(() => game.CanTap("LosePanel/Back"));
        game.Tap("LosePanel/Back");
        // The battle's node has to be switched off as well, so that the checks below look at the
        // ladder with the fight really over.
        game.Until(() => panel.isShow && !battle.node.activeSelf, 30);
        game.Rest();
        Assert.Equal([last, 1], GameData.current.flags.edgeZoneProgressDict[zone]);
        Assert.True(CellOf(panel, last) is { isPassed: false, isLocked: false, fightButton.interactable: true });

        // The way back leaves the zone, then the screen.
        game.Tap("Back");
        game.Rest();
        Assert.Equal((false, "边缘地带"), (panel.isInZone, game.TextOf("Frame/Header/Title")));
        game.Tap("Back");
        game.Rest();
        Assert.False(UIManager.IsPanelShow<EdgeZonePanel>());
        game.Parity();
    });

    /// <summary>
    /// The first result is the area in progress plus five, capped at the number of areas: 4 gives
    /// 9, while 9 would give 14 and is cut to 10. The second is the area in progress itself. Number
    /// 11 lies past the last of ten areas and gives the same as 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 6, 1)]
    [InlineData(4, 10, 9, 4)]
    [InlineData(11, 10, 6, 1)]
    [InlineData(9, 10, 10, 9)]
    public void TheLadderShowsThePassedTheCurrentAndFiveLockedAreas(int inProgress, int areas, int shown, int centred) =>
        Assert.Equal((shown, centred), EdgeZonePanel.GetShownAreas(inProgress, areas));

    private static EdgeZonePanel OpenZone(Driver game, EdgeZoneType zone)
    {
        game.Tap("野外");
        game.Rest();
        game.Tap("EdgeZone");
        game.Until(() => UIManager.IsPanelShow<EdgeZonePanel>());
        game.Rest();
        game.Tap(zone.keyText);
        game.Rest();
        var panel = UIManager.FindPanel<EdgeZonePanel>()!;
        Assert.True(panel.isInZone);
        Assert.Equal(zone, EdgeZonePanel.currentZoneType);
        return panel;
    }

    /// <summary>
    /// The team is read before the tap that starts the battle, while the team panel is still up;
    /// slots without a character are left out. The method returns straight after that tap, so the
    /// caller must wait for the battle itself.
    /// </summary>
    private static List<CharacterData> Fight(Driver game, EdgeZonePanel panel, int area)
    {
        game.Tap(CellOf(panel, area)!.fightButton);
        game.Until(() => UIManager.IsPanelShow<BattleTeamPanel>());
        game.Rest();
        game.Tap("一键上阵");
        game.Rest();
        var team = UIManager.FindPanel<BattleTeamPanel>()!.battleMemberItems.Select(slot => slot.data).OfType<CharacterData>().ToList();
        game.Tap("出战");
        return team;
    }

    /// <summary>
    /// An empty career list means that the zone admits everybody.
    /// </summary>
    private static bool Admits(EdgeZoneType zone, CharacterData member) =>
        zone.admittedCareers.Count == 0 || zone.admittedCareers.Contains(member.config.career);

    /// <summary>
    /// Searches the visible cells only, so an area scrolled out of view gives null just like one
    /// that does not exist.
    /// </summary>
    private static ColdAreaCell? CellOf(EdgeZonePanel panel, int area) =>
        panel.listScrollView.visibleCells.FirstOrDefault(cell => cell.data?.number == area);
}
