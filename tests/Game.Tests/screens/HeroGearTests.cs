/*
 * Checks that gear changed on the client reaches the server when the detail panel uploads it, and
 * that no piece is lost on the way. Both tests open CharacterInfoPanel in editable mode, change
 * slots by taps and then read game.serverRecord. The count of network calls, taken before the
 * panel hides, tells whether closing sent anything. The first test uploads through
 * CheckNeedUploadAsync and expects nothing more from closing; the second leaves the upload to
 * closing and expects exactly one call.
 */
using static Frostline.Game.Tests.HeroSeed;

namespace Frostline.Game.Tests;

/// <summary>Putting gear on and taking it off from the hero's detail panel, and what reaches the server.</summary>
public sealed class HeroGearTests
{
    [Fact]
    public void TakingGearOffIsUploadedAsTheDetailPanelCloses_parity() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var hero = DataBridge.FindCharacterByTeamIndex(0, BattleFieldType.MainBattlefield)!;
        // Copied to a list before the slots are emptied; OfType also drops the slots that hold
        // nothing.
        var worn = hero.equipments.OfType<EquipmentDataBase>().ToList();
        Assert.NotEmpty(worn);
        var panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        game.Tap("一键卸下");
        Assert.All(hero.equipments, Assert.Null);
        game.Await(panel.CheckNeedUploadAsync());
        var calls = game.network.calls;
        panel.HideSelf();
        game.Rest();
        Assert.Equal(calls, game.network.calls);

        var stored = game.serverRecord;
        Assert.All(stored.FindCharacter(hero.uuid)!.equipments, Assert.Null);
        // Gear taken off must be in the server's store under its own uuid, not merely gone from
        // the hero.
        Assert.All(worn, item => Assert.NotNull(stored.FindEquipment(item.id, item.uuid)));
        game.Parity();
    });

    [Fact]
    public void ASlotTapEquipsFromTheChooserAndAutoEquipTakesTheStrongestBeforeTheUpload_parity() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, DisarmLeaderBesideTwoWeapons);
        var hero = Leader();
        // The roster marks a hero of the team for whom the warehouse holds something better.
        var roster = game.Open<MemberPanel>();
        game.Rest();
        Assert.True(roster.FindMemberCellByUuid(hero.uuid)!.redDot.isShow);
        roster.HideSelf();
        game.Rest();

        var panel = game.Open<CharacterInfoPanel>(shown => shown.SetData(hero, null, isViewMode: false));
        var primary = panel.equipmentItems[(int)EquipmentPosition.PrimaryWeapon];
        Assert.Null(primary.data);
        Assert.True(primary.redDot.isShow);

        // The weaker piece, picked by hand from the bottom of the chooser's list.
        game.Tap(primary);
        game.Rest();
        var selector = UIManager.FindPanel<EquipmentSelector>()!;
        Assert.True(selector.isShow);
        // The chooser lists the stronger piece first; the automatic choice further down confirms
        // which end is which.
        var (strong, weak) = (selector.equipmentDatas[0], selector.equipmentDatas[^1]);
        game.Tap(selector.selectorItems[^1]);
        game.Tap("EquipmentSelector/Select");
        game.Rest();
        Assert.Same(weak, hero.equipments[0]);
        Assert.Same(weak, primary.data);
        // The dot stays lit because the rarity 6 weapon is still in store.
        Assert.True(primary.redDot.isShow);
        bool AutoEquipGreyed() => panel.node.Subtree().First(node => node.name == "一键装备").Get<ControlLook>()!.looksUnavailable;
        Assert.False(AutoEquipGreyed());

        game.Tap("一键装备");
        game.Rest();
        Assert.False(selector.isShow);
        Assert.Same(strong, hero.equipments[0]);
        Assert.False(primary.redDot.isShow);
        // The automatic choice fills the other open slots as well, not just the weapon's.
        Assert.All(panel.equipmentItems.Where(slot => slot.available), slot => Assert.NotNull(slot.data));

        // With nothing better left, the button says so, and a tap only explains.
        Assert.True(AutoEquipGreyed());
        game.Tap("一键装备");
        game.Until("已是最佳装备");

        // Counted after both equips, so the single call expected below carries the final state of
        // the slots.
        var calls = game.network.calls;
        panel.HideSelf();
        game.Rest();
        var stored = game.serverRecord;
        Assert.Equal(strong.uuid, stored.FindCharacter(hero.uuid)!.equipments[0]!.uuid);
        Assert.NotNull(stored.FindEquipment(weak.id, weak.uuid));
        Assert.Equal(calls + 1, game.network.calls);
        game.Open<MemberPanel>();
        game.Rest();
        Assert.False(roster.FindMemberCellByUuid(hero.uuid)!.redDot.isShow);
        game.Parity();
    });
}
