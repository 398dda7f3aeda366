/*
 * Covers the equipment chooser in its two uses, dressing a hero and filling a trade order's slot,
 * along with the slot widget that opens it. Slots are bound to a hero and a position, the chooser
 * is pointed at one slot, and selecting moves a piece between slot and warehouse. The checks look
 * at both ends, since a hero's piece must leave the warehouse when put on and return when
 * replaced.
 */
using static Frostline.Game.Tests.HeroSeed;

namespace Frostline.Game.Tests;

public sealed class EquipmentSelectorTests
{
    [Fact]
    public void TheChooserEquipsTheStrongestAndAutoEquipFillsEverySlot() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, DisarmLeaderBesideTwoWeapons);
        var hero = Leader();
        // One slot per position in enum order, so slots[0] and hero.equipments[0] mean the same
        // place.
        var slots = Enum.GetValues<EquipmentPosition>().Select(slot => Kit.Make<EquipmentItem>().Bind(hero, slot)).ToList();
        var primary = slots[0];
        // The slot is empty while the warehouse has a weapon for it, which is what lights the dot.
        Assert.True(primary.redDot.isShow);

        var selector = game.Open<EquipmentSelector>(panel => panel.SetEqiupmentItem(primary));
        // For a hero the list runs from strongest to weakest, the reverse of the order in trade
        // mode.
        var (strong, weak) = (selector.equipmentDatas[0], selector.equipmentDatas[^1]);
        Assert.Equal((6, 2), (strong.rarity, weak.rarity));
        Assert.Equal((true, false), (selector.selectButton.node.activeSelf, selector.unselectButton.node.activeSelf));
        // No row was tapped: the strongest piece is chosen beforehand, so Select alone equips it.
        game.Tap("EquipmentSelector/Select");
        game.Rest();
        Assert.Same(strong, hero.equipments[0]);
        Assert.DoesNotContain(DataBridge.GetOrCreateWarehouseItems(ItemType.Weapon), item => item == strong);

        selector = game.Open<EquipmentSelector>(panel => panel.SetEqiupmentItem(primary));
        // A filled slot opens on the piece being worn. It is listed although it has left the
        // warehouse, and it can now be taken off.
        Assert.Same(strong, selector.data);
        Assert.True(selector.currentSelectedItem!.isEquipped && selector.unselectButton.node.activeSelf);
        game.Tap(selector.selectorItems[^1]);
        Assert.Same(weak, selector.data);
        game.Tap("EquipmentSelector/Select");
        game.Rest();
        Assert.Same(weak, hero.equipments[0]);
        // Swapping puts the replaced piece back into the warehouse.
        Assert.Contains(DataBridge.GetOrCreateWarehouseItems(ItemType.Weapon), item => item == strong);

        // Empties all slots first, so that the automatic choice starts with both weapons free and
        // must prefer the strong one.
        game.Await(EquipmentSelector.AutoUnequipAsync(slots));
        Assert.All(hero.equipments, Assert.Null);
        Assert.All(slots, slot => Assert.Null(slot.data));
        game.Await(EquipmentSelector.AutoEquipAsync(slots));
        Assert.Same(strong, hero.equipments[0]);
        // Slots that aren't available to the hero may stay empty.
        Assert.All(slots.Where(slot => slot.available), slot => Assert.NotNull(slot.data));
        // Automatic equipping works without bringing up the chooser.
        Assert.False(UIManager.IsPanelShow<EquipmentSelector>());

        // The hero panel uploads the slots when it closes.
        var worn = hero.equipments.Select(item => item == null ? null : new EquipmentIdentity(item.id, item.uuid)).ToList();
        // The list keeps a null for each empty slot, so the index still tells the position.
        Assert.True(game.Await(TcbUtil.CallAsync(new RefreshEquipmentsRequest(hero.uuid, worn))).succeed);
        game.Parity();
    });

    [Fact]
    public void ASlotWithNothingToWearSaysSoAndViewModeOnlyShows() => Scenario.Play(game =>
    {
        // With no ornament in the warehouse, the slot below has nothing to offer.
        game.Begin(Presets.MidGame, account => account.player.GetOrCreateWarehouseItems(ItemType.Ornament).Clear());
        // Looks for a hero outside the main team whose ornament slot is empty; First throws if the
        // preset has none.
        var hero = GameData.current.characterDatas.First(hero => DataBridge.TeamIndexOf(hero, BattleFieldType.MainBattlefield) == -1
            && hero.equipments[(int)EquipmentPosition.Ornament] == null);
        var slot = Kit.Make<EquipmentItem>().Bind(hero, EquipmentPosition.Ornament);
        var selector = game.Open<EquipmentSelector>(panel => panel.SetEqiupmentItem(slot));
        Assert.True(selector.noEquipmentHint.activeSelf && !selector.infoWindow.activeSelf);
        Assert.False(slot.redDot.isShow);
        selector.HideSelf();
        game.Rest();

        // Someone else's hero: the slots only show what is worn.
        var geared = DataBridge.FindCharacterByUUID(DataBridge.GetBattleTeam(BattleFieldType.MainBattlefield)[0])!;
        // The first hero covers the empty slot, the second a worn ornament; the loop also checks
        // that the preset really provides both.
        foreach (var (viewedHero, isWorn) in new[] { (hero, false), (geared, true) })
        {
            var viewed = Kit.Make<EquipmentItem>().Bind(viewedHero, EquipmentPosition.Ornament, viewMode: true);
            UIManager.rootPanel.AddChild(viewed.Anchor(Anchors.center));
            Assert.False(viewed.redDot.isShow);
            Assert.Equal(isWorn, viewed.data != null);
            game.Rest();
            game.Tap(viewed);
            game.Rest();
            if (!isWorn) Assert.True(game.Sees("该位置没有装备，无法查看"));
            // Both slots are anchored at the same centre, so the first is removed before the next
            // one is placed and tapped.
            viewed.node.Destroy();
        }

        // Opened by the second round, the one with a worn piece. In view mode it offers neither
        // sharing nor levelling.
        var info = UIManager.FindPanel<EquipmentInfoPanel>()!;
        Assert.True(info.isShow);
        Assert.Equal((ItemOperateMode.ShowOnly, false, false), (info.operateMode, info.shareButton.node.activeSelf,
            info.upLevelButton.node.activeSelf));
    });

    [Fact]
    public void ATradeSlotThatNamesAPieceListsOnlyCopiesOfItAndRemovingEmptiesTheSlot() => Scenario.Play(game =>
    {
        var wanted = ConfigLoader.weaponConfigs.First(row => row.rank == 2);
        // Same rank but another item, so the identity of the piece is what rules it out.
        var other = ConfigLoader.weaponConfigs.First(row => row.rank == 2 && row.id != wanted.id);
        game.Begin(account =>
        {
            var random = new Random(4);
            // Two pieces match in both item and rarity. The third fails on rarity and the fourth
            // on item, which leaves 2 in the chooser.
            foreach (var (row, rarity) in new[] { (wanted, 3), (wanted, 3), (wanted, 2), (other, 3) })
            {
                account.player.AddItem(ItemFactory.CreateEquipment(row, rarity, random));
            }

            account.player.equipmentTradeData = new EquipmentTradeData
            {
                dailyRefresh = true,
                datas =
                [
                    new EquipmentTradeItemData
                    {
                        // The order's own rarity of 5 differs from the demanded rarity of 3, and
                        // it is the demand that pieces are measured against.
                        uuid = "order", name = "极地站特需订单", rarity = 5, finishMinutes = 60,
                        demand = new EquipmentTradeDemand { specified = true, rarity = 3, rank = -1, count = 1 },
                        demandEquipments = [ItemFactory.CreateEquipment(wanted, 3, random)],
                        reward = ConfigLoader.FindItemConfig(MaterialData.EQUIPMENT_CRYSTAL_ID)!.Clone(1),
                    },
                ],
            };
        });
        var grid = game.Open<TradeCenterPanel>().rows.Single().equipmentTradeGrids.Single();
        // An empty slot shows the wanted piece at half opacity; placing one makes the icon solid.
        Assert.Equal((0.5f, wanted.name.Translate()), (grid.iconOpacity, grid.nameLabel.text));

        game.Tap(grid);
        game.Until("EquipmentSelector/Select");
        var selector = UIManager.FindPanel<EquipmentSelector>()!;
        Assert.Equal(2, selector.equipmentDatas.Count);
        Assert.All(selector.equipmentDatas, piece => Assert.Equal((wanted.id, 3), (piece.id, piece.rarity)));
        game.Tap("EquipmentSelector/Select");
        game.Rest();
        var placed = grid.data!;
        Assert.Equal(1f, grid.iconOpacity);

        game.Tap(grid);
        game.Until("EquipmentSelector/Unselect");
        // Tapping a filled slot opens the chooser on the placed piece, marked as equipped just
        // like one worn by a hero.
        Assert.Same(placed, selector.data);
        Assert.True(selector.currentSelectedItem!.isEquipped);
        Assert.Equal("移除", selector.unselectButton.text);
        game.Tap("EquipmentSelector/Unselect");
        game.Rest();
        Assert.Null(grid.data);
        Assert.Contains(placed, DataBridge.GetOrCreateWarehouseItems(ItemType.Weapon));
    });
}
