/*
 * Opens a team panel, taps a place and works through the selector that appears, checking which
 * members are listed, which are greyed and why, and what the team holds afterwards. Both tests
 * trim the account to three members first so that the list is known. OpenSelector brings the list
 * up and Cell finds a member's entry in it by uuid, which tells two copies of one hero apart.
 */
namespace Frostline.Game.Tests;

/// <summary>Filling one place of a battle team from the list of members.</summary>
public sealed class MemberSelectorTests
{
    private const BattleFieldType Main = BattleFieldType.MainBattlefield;

    [Fact]
    public void APlaceTakesAnyMemberButASecondOfAHeroAlreadyOut() => Scenario.Play(game =>
    {
        string[] heroes = [];
        string copyOfFirst = "", copyOfSecond = "";
        game.Begin(account =>
        {
            var player = account.player;
            player.characterDatas.RemoveRange(3, player.characterDatas.Count - 3);
            // Collected after the trim and before the copies are granted, so it holds just the
            // three remaining members.
            heroes = [.. player.characterDatas.Select(member => member.uuid)];
            player.battleTeamDict[Main] = [heroes[0], heroes[1], null, null, null, null];
            // A granted copy shares the hero's id but has its own uuid, and the rule against a
            // hero standing twice goes by the hero, not the uuid.
            copyOfFirst = account.GrantHero(player.characterDatas[0].id).uuid;
            copyOfSecond = account.GrantHero(player.characterDatas[1].id).uuid;
        });
        var panel = game.Open<BattleTeamPanel>(team => team.ConfigBattleExecuter(Main, UIManager.rootPanel, null));

        var selector = OpenSelector(game, "Slot0");
        // The member now in the place leads the list, while the one standing in the next place is
        // left out altogether.
        Assert.Equal(heroes[0], selector.characterDatas[0].uuid);
        Assert.DoesNotContain(heroes[1], selector.characterDatas.Select(member => member.uuid));
        Assert.True(Cell(selector, heroes[0]).node.Find("下阵")!.activeSelf);

        // The hero of the next place may not stand twice; a second of this place's own hero takes its place.
        var blocked = Cell(selector, copyOfSecond);
        Assert.False(blocked.canSelect);
        // A greyed cell still answers a tap: it gives its reason and leaves the selector open,
        // with the team unchanged.
        game.Tap(blocked);
        Assert.True(game.Sees(BattleMemberSelectorItem.LOCK_REASON_MEMBER_EXIST));
        Assert.True(UIManager.IsPanelShow<BattleMemberSelector>());

        game.Tap(Cell(selector, copyOfFirst));
        game.Rest();
        Assert.False(UIManager.IsPanelShow<BattleMemberSelector>());
        Assert.Equal([copyOfFirst, heroes[1]], DataBridge.GetBattleTeam(Main)[..2]);
        Assert.Equal(copyOfFirst, panel.battleMemberItems[0].data?.uuid);

        selector = OpenSelector(game, "Slot0");
        // Once replaced, the first member is free again and returns to the list.
        Assert.Contains(heroes[0], selector.characterDatas.Select(member => member.uuid));
        game.Tap(Cell(selector, copyOfFirst).node.Find("下阵")!.Get<Button>()!);
        game.Rest();
        Assert.Null(DataBridge.GetBattleTeam(Main)[0]);
        Assert.Null(panel.battleMemberItems[0].data);
        game.Parity();
    });

    [Fact]
    public void TrainingGreysOtherCareersAndTheEventGreysTheFallen() => Scenario.Play(game =>
    {
        string[] heroes = [];
        game.Begin(account =>
        {
            var player = account.player;
            player.characterDatas.RemoveRange(3, player.characterDatas.Count - 3);
            heroes = [.. player.characterDatas.Select(member => member.uuid)];
            BattleFieldType[] fields = [BattleFieldType.CombatTraining, BattleFieldType.ColdArea, BattleFieldType.SnowFoxOperation];
            // Six empty places in each field, so no one is blocked for being out already and only
            // the filter or the health decides.
            foreach (var field in fields) player.battleTeamDict[field] = new string?[6];
            // Zero health counts in the event alone; the same member is refused in training below
            // for the career, not for this.
            player.specialEventData.memberHpDict[heroes[1]] = 0;
        });

        // A training field greys those its filter rejects; the cold area's filter only guides the automatic choice.
        foreach (var (field, greyed) in new[] { (BattleFieldType.CombatTraining, true), (BattleFieldType.ColdArea, false) })
        {
            // The filter lets only the first member through, so the third shows whether a field
            // enforces it.
            game.Open<BattleTeamPanel>(team =>
                team.ConfigBattleExecuter(field, UIManager.rootPanel, null).SetFilter(member => member.uuid == heroes[0]));
            var selector = OpenSelector(game, "Slot0");
            Assert.True(Cell(selector, heroes[0]).canSelect);
            Assert.Equal(!greyed, Cell(selector, heroes[2]).canSelect);
            if (greyed)
            {
                game.Tap(Cell(selector, heroes[1]));
                Assert.True(game.Sees(BattleMemberSelectorItem.LOCK_REASON_CAREER_MISMATCH));
            }

            // The selector must be gone before the next round, or OpenSelector would find it still
            // showing and return the old one.
            selector.HideSelf();
            game.Rest();
        }

        game.Open<BattleTeamPanel>(team => team.ConfigBattleExecuter(BattleFieldType.SnowFoxOperation, UIManager.rootPanel, null));
        var eventSelector = OpenSelector(game, "Slot0");
        Assert.True(Cell(eventSelector, heroes[0]).canSelect);
        game.Tap(Cell(eventSelector, heroes[1]));
        Assert.True(game.Sees(BattleMemberSelectorItem.LOCK_REASON_ZERO_HP));
        // The refused tap must not have put the fallen member into the team.
        Assert.All(DataBridge.GetBattleTeam(BattleFieldType.SnowFoxOperation), uuid => Assert.Null(uuid));
    });

    private static BattleMemberSelector OpenSelector(Driver game, string slot)
    {
        game.Tap(slot);
        game.Until(() => UIManager.IsPanelShow<BattleMemberSelector>());
        // Rest comes after the panel counts as shown, so that the list has settled before cells
        // are looked up or tapped.
        game.Rest();
        return UIManager.FindPanel<BattleMemberSelector>()!;
    }

    /// <summary>
    /// Throws unless exactly one visible cell holds the uuid, so a member missing from the list
    /// fails the test here. Inactive cells are passed over, as they may still carry a member's
    /// data.
    /// </summary>
    private static BattleMemberSelectorItem Cell(BattleMemberSelector selector, string uuid) =>
        selector.node.GetAllInChildren<BattleMemberSelectorItem>()
            .Single(cell => cell.node.activeInHierarchy && cell.data?.uuid == uuid);
}
