/*
 * Opens the roster and the panels around it on seeded accounts and compares what they show with
 * the client's data. The capacity tests pay for places and read price, label and list together;
 * the layout tests measure canvas rectangles and count the cells that were built. Others check the
 * sort order, greyed icons, hit points during an event drive, and the ways to new heroes by hiring
 * or by fragments. The private helpers find cells and compare rectangles, and two of them look at
 * inactive nodes as well, so that hidden ones are not missed.
 */
using static Frostline.Game.Tests.HeroSeed;

namespace Frostline.Game.Tests;

/// <summary>The roster: its order, its size, its cells, and heroes that join from fragments.</summary>
public sealed class HeroRosterTests
{
    [Fact]
    public void ExpandingTheRosterChargesTheShownPriceForFourPlaces_parity() => Scenario.Play(game =>
    {
        // Enough for two expansions at 50 badges, 120 → 70 → 20, but not for the third at 100.
        game.Begin(account => account.player.snowFoxBadge = 120);
        var roster = game.Open<MemberPanel>();
        var heroes = GameData.current.characterDatas.Count;
        Assert.Equal($"容量：{heroes}/60", roster.capacityLabel.text);
        // The list has an entry for each place, filled or free, so its length is the capacity and
        // not the number of heroes.
        Assert.Equal(60, roster.displayDatas.Count);

        foreach (var (capacity, badges) in new[] { (64, 70), (68, 20) })
        {
            game.Tap("扩容");
            game.Tap("Confirm");
            game.Rest();
            Assert.Equal((capacity, badges), (GameData.current.memberCapacity, GameData.current.snowFoxBadge));
        }

        Assert.Equal((100, 68), (roster.currentExpandCost, roster.displayDatas.Count));
        // The client turns the third expansion down by itself: no call goes out and the capacity
        // stays at 68.
        var calls = game.network.calls;
        game.Tap("扩容");
        game.Tap("Confirm");
        game.Rest();
        Assert.Equal((calls, 68), (game.network.calls, GameData.current.memberCapacity));
        game.Parity();
    });

    [Fact]
    public void ARosterPastItsCapacityReadsFullUntilItIsExpanded() => Scenario.Play(game =>
    {
        // A ten-hire into the last free places has left two heroes past the roster's sixty.
        game.Begin(account =>
        {
            account.player.snowFoxBadge = 120;
            var rows = CharacterFactory.characterConfigs;
            // Counting starts from the heroes the account already has, and the modulo goes round
            // the config rows again if they run out. The loop stops at 62, two over the capacity.
            for (var count = account.player.characterDatas.Count; count < 62; count++) account.GrantHero(rows[count % rows.Count].id);
        });
        var roster = game.Open<MemberPanel>();
        Assert.Equal(("容量：62/60", Theme.danger), (roster.capacityLabel.text, roster.capacityLabel.color));

        game.Tap("扩容");
        game.Tap("Confirm");
        game.Rest();
        // One expansion adds four places, so 62 heroes fit into 64 and the label loses its warning
        // colour.
        Assert.Equal(("容量：62/64", Theme.text), (roster.capacityLabel.text, roster.capacityLabel.color));
        game.Parity();
    });

    [Fact]
    public void TheCareerChipsShowWhichWayTheyGoOnAndTheLastComesWholeIntoViewAtTheirEnd() => Scenario.Play(game =>
    {
        game.Begin();
        var roster = game.Open<MemberPanel>();
        game.Rest();
        var bar = roster.toggles.node;
        var view = bar.Find("Chips")!;
        var last = roster.toggles.toggles[^1].node;
        // The last chip must start out of full view, or the drag below would prove nothing.
        Assert.False(Within(last.canvasRect, view.canvasRect));
        Assert.Equal((false, true), (game.Sees("MoreLeft"), game.Sees("MoreRight")));

        // The drag ends 600 units left of the first chip, which is meant to carry the bar all the
        // way to its end.
        game.Drag(roster.toggles.toggles[1].node.canvasRect.center, game.Find("全部").canvasRect.center - new Vector2(600, 0));
        game.Rest();
        var chip = last.canvasRect;
        Assert.True(Within(chip, view.canvasRect), $"The last chip lies at {chip}, the view at {view.canvasRect}.");
        Assert.Equal((true, false), (game.Sees("MoreLeft"), game.Sees("MoreRight")));

        // A tap at the edge of a whole target, and one through the fade at the other end, each reach their chip.
        game.Press(chip.center + new Vector2(0, Theme.TargetSize / 2 - 1));
        Assert.Equal(CareerToggleBar.baseCareerConfigs[^1], roster.toggles.selected);
        // Found before the press, since selecting a chip could move what lies under the fade.
        var under = roster.toggles.toggles.Last(toggle => toggle.node.canvasRect.Contains(bar.Find("Chips/MoreLeft")!.canvasRect.center));
        game.Press(bar.Find("Chips/MoreLeft")!.canvasRect.center);
        Assert.True(under.isOn, $"The tap on the left end reached no chip under it, \"{under.node.name}\" being there.");
    });

    [Fact]
    public void ARosterOfThreeHundredBuildsCellsOnlyForWhatIsInView() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            // Raised along with the heroes, so that the roster is full but not over its capacity.
            account.player.memberCapacity = 300;
            var rows = CharacterFactory.characterConfigs;
            for (var count = account.player.characterDatas.Count; count < 300; count++) account.GrantHero(rows[count % rows.Count].id);
        });
        var roster = game.Open<MemberPanel>();
        game.Rest();
        // The list takes the page below the toggles: several rows of heroes in view, not a strip of one.
        Assert.True(roster.gridView.node.size.Y > 2 * MemberCell.Height, $"the roster list is {roster.gridView.node.size.Y} high");
        // Three hundred heroes may cost at most thirty cells. Inactive cells count too, so
        // building them all and hiding the rest would fail.
        Assert.InRange(CountCells(roster), 6, 30);

        var last = roster.GetSortedCharacterDatas()[^1];
        // The last hero lies far below the first view, yet asking for its cell by uuid must still
        // give one.
        Assert.NotNull(roster.FindMemberCellByUuid(last.uuid));
        game.Wheel("List", -40);
        game.Rest();
        Assert.Equal(300, roster.displayDatas.Count);
        // The lower bound is just 1 here, because how many cells are in view depends on where the
        // scrolling stops.
        Assert.InRange(CountCells(roster), 1, 30);
    });

    [Fact]
    public void TheRosterPutsTheTeamFirstThenTheRarerThenTheStronger() => Scenario.Play(game =>
    {
        var (lone, lowly, seasoned) = ("", "", "");
        game.Begin(account =>
        {
            lone = Recruit(account, 1002, 1).uuid;
            lowly = Recruit(account, 1003, 4, level: 1).uuid;
            seasoned = Recruit(account, 1003, 4, level: 40).uuid;
            // The hero of rarity 1 is alone in the team of six places, so it can come first by its
            // membership and not by its rarity.
            account.player.battleTeamDict[BattleFieldType.MainBattlefield] = [lone, null, null, null, null, null];
        });
        var order = game.Open<MemberPanel>().GetSortedCharacterDatas().Select(member => member.uuid).ToList();
        Assert.Equal(lone, order[0]);
        // Filtering keeps the order and leaves out the account's other heroes. The last two share
        // id and rarity, so their levels, 40 and 1, decide between them.
        Assert.Equal([lone, seasoned, lowly], order.Where(uuid => uuid == lone || uuid == lowly || uuid == seasoned));
    });

    [Fact]
    public void ACellGreysThePersonalityOfAHeroBelowFiveStars() => Scenario.Play(game =>
    {
        var (four, five) = ("", "");
        // The same hero is recruited twice, so the number of stars is what sets the two cells
        // apart.
        game.Begin(account => (four, five) = (Recruit(account, 1003, 4).uuid, Recruit(account, 1003, 5).uuid));
        var roster = game.Open<MemberPanel>();
        Image Personality(string uuid) => roster.FindMemberCellByUuid(uuid)!.detailItem.personalityIcon;

        // The icon keeps its sprite below five stars: it is greyed, not hidden.
        Assert.Equal((Theme.muted, true), (Personality(four).color, Personality(four).sprite != null));
        Assert.Equal((Color.white, true), (Personality(five).color, Personality(five).sprite != null));
    });

    [Fact]
    public void DuringAnEventDriveTheSquadShowsEachHerosSavedHitPoints() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var roster = game.Open<MemberPanel>();
        // Outside an event drive the cells show no hit points at all.
        Assert.All(ShownCells(roster), cell => Assert.False(HpBar(cell).activeSelf));
        roster.HideSelf();

        game.Tap("野外");
        game.Tap("雪狐行动");
        game.Until(() => UIManager.IsPanelShow<SpecialEventPanel>());
        game.Tap("Event1/Enter");
        game.Until(() => UIManager.IsPanelShow<SpecialEventDetailPanel>());
        game.Tap("SpecialEventDetailPanel/Start");
        EventPilot.UntilDriving(game);

        // Every other hero comes back wounded from an earlier encounter; the rest have no saved value.
        var saved = GameData.current.specialEventData.memberHpDict;
        foreach (var (hero, index) in GameData.current.characterDatas.Select((hero, index) => (hero, index)))
        {
            // Even places are saved at 40 and odd ones get no entry, which the cells must read as
            // 100.
            if (index % 2 == 0) saved[hero.uuid] = 40;
        }

        game.Tap("MemberInfo");
        game.Until(() => UIManager.IsPanelShow<PopupMemberPanel>());
        game.Rest();
        var cells = ShownCells(UIManager.FindPanel<PopupMemberPanel>()!).ToList();
        // Both kinds must be among the cells in view, or the check of all cells could pass on one
        // kind alone.
        Assert.Contains(cells, cell => cell.detailItem.hpPercent == 40);
        Assert.Contains(cells, cell => cell.detailItem.hpPercent == 100);
        Assert.All(cells, cell =>
        {
            Assert.Equal(BattleFieldType.SnowFoxOperation, cell.battleFieldType);
            Assert.Equal(saved.GetValueOrDefault(cell.data!.uuid, 100), cell.detailItem.hpPercent);
            Assert.True(HpBar(cell).activeSelf);
        });
        // The car must not be free to move while the member list is open over the drive.
        Assert.False(DrivingGameManager.car!.isMoveable);
    });

    [Fact]
    public void WithNobodyToChooseTheMemberSelectorLeadsToHiring() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var selector = game.Open<BattleMemberSelector>(shown => shown.SetBattleMemberItem(null));
        game.Tap("招募队员");
        game.Until(() => UIManager.IsPanelShow<HirePanel>());
        game.Rest();
        // Going on to hiring also closes the selector.
        Assert.False(selector.isShow);
    });

    /// <summary>
    /// Cells without data stand for free places and are left out.
    /// </summary>
    private static IEnumerable<MemberCell> ShownCells(UIPanelBase panel) =>
        panel.node.GetAllInChildren<MemberCell>().Where(cell => cell.data != null);

    /// <summary>
    /// Inactive nodes are searched too, because the callers also ask about a hidden bar and First
    /// would throw if it were skipped.
    /// </summary>
    private static Node HpBar(MemberCell cell) => cell.detailItem.node.Subtree(includeInactive: true).First(node => node.name == "Hp");

    /// <summary>
    /// Edges that touch count as inside.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.min.X >= outer.min.X && inner.min.Y >= outer.min.Y && inner.max.X <= outer.max.X && inner.max.Y <= outer.max.Y;

    private static int CountCells(MemberPanel roster) => roster.gridView.node.GetAllInChildren<MemberCell>(includeInactive: true).Count();

    [Fact]
    public void TheFragmentExchangeRecruitsAsManyAsTheFragmentsBuyAndKeepsTheRest_parity() => Scenario.Play(game =>
    {
        var row = CharacterFactory.characterConfigs.First(row => row.propId == 506001);
        game.Begin(Presets.MidGame, account =>
        {
            // Leaves room for the two heroes about to join, in case the preset's roster is close
            // to full.
            account.player.memberCapacity += 10;
            // Buys two heroes and leaves 7, too few for a third.
            account.player.FindItem(row.propId)!.count = 2 * RareHeroInfoPanel.FRAGMENTS_PER_HERO + 7;
        });
        var record = GameData.current;
        // The same item object is read again after the exchange, so its count shows what was
        // spent.
        var fragments = record.FindItem(row.propId)!;
        var (roster, owned) = (record.characterDatas.Count, record.characterDatas.Count(hero => hero.id == row.id));
        // The panel gets a hero built from the config row, with the row's id as its uuid, rather
        // than one from the roster.
        var panel = game.Open<RareHeroInfoPanel>(shown => shown.SetData(new CharacterData(row) { uuid = row.id.ToString() }, false, fragments));

        // The panel explains the hero's race and the fragment itself, the latter without offering to use it.
        game.Tap("RareHeroInfoPanel/种族");
        game.Rest();
        Assert.Equal($"种族：{row.raceType.keyText.Translate()}", UIManager.FindPanel<CharacterSimpleInfoPanel>()!.description);
        UIManager.FindPanel<CharacterSimpleInfoPanel>()!.HideSelf();
        game.Tap("RareHeroInfoPanel/Fragment");
        game.Rest();
        var info = UIManager.FindPanel<ItemInfoPanel>()!;
        Assert.Equal((row.propId, ItemOperateMode.ShowOnly), (info.data!.id, info.operateMode));
        info.HideSelf();
        game.Rest();

        Assert.False(game.Sees("情报不足"));
        game.Tap("兑换");
        game.Until(() => UIManager.IsPanelShow<DrawMultiHeroInfoPanel>());
        game.Tap("DrawMultiHeroInfoPanel/Confirm");
        game.Rest();
        Assert.False(panel.isShow);
        // Two heroes of this id join, and the total grows by the same two, so nobody else came or
        // went.
        Assert.Equal((roster + 2, owned + 2, 7), (record.characterDatas.Count, record.characterDatas.Count(hero => hero.id == row.id), fragments.count));

        // The seven left buy no one: the exchange looks unavailable and says why, and a tap still explains in full.
        game.Open<RareHeroInfoPanel>(shown => shown.SetData(new CharacterData(row) { uuid = row.id.ToString() }, false, fragments));
        game.Rest();
        Assert.True(game.Sees("情报不足"));
        game.Tap("兑换");
        Assert.True(game.Sees("角色情报数量不足"));
        Assert.Equal(7, fragments.count);
        game.Parity();
    });
}
