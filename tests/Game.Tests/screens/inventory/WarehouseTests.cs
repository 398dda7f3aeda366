/*
 * Checks the warehouse grid, its mass decomposing and the swipe between tabs. The decomposing test
 * is one long script that empties the weapon tab step by step, granting new pieces on the server
 * and copying them to the client so that both records stay alike. The last test fills the account
 * with 1000 weapons to show that the grid builds cells for the visible part alone and can still
 * jump to a given item.
 */
namespace Frostline.Game.Tests;

public sealed class WarehouseTests
{
    private const int SWORD = 100101;

    /// <summary>
    /// Counts are rounded up to full rows of five with a floor of 25: 7 gives 25, 26 gives 30, and
    /// 30 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 25)]
    [InlineData(7, 25)]
    [InlineData(25, 25)]
    [InlineData(26, 30)]
    [InlineData(30, 30)]
    [InlineData(1000, 1000)]
    public void TheGridShowsFullRowsAndAtLeastFive(int items, int cells) =>
        Assert.Equal(cells, WarehousePanel.PaddedCount(items));

    [Fact]
    public void DecomposingTakesWhatTheTabShowsAsItStandsWhenSent() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var record = GameData.current;
        var warehouse = game.Open<WarehousePanel>();
        Assert.True(warehouse.bottomBar.activeSelf);

        // The first tap lands on the current choice, the second on the wanted one; later changes
        // of rarity follow the same pattern.
        game.Tap("1星及以下");
        game.Tap("2星及以下");
        Assert.Equal(2, warehouse.decomposeRarity);
        var low = Weapons().Where(item => item.rarity <= 2).ToList();
        // Added up before sending, since the pieces are gone afterwards.
        var exp = low.Sum(item => item.expValue);
        var shards = record.GetItemCount(MaterialData.EQUIPMENT_DEBRIS_ID);
        game.Tap("一键分解");
        game.Rest();
        Assert.DoesNotContain(Weapons(), item => item.rarity <= 2);
        // Whole thousands become crystals, so shards come from the remainder alone: 2350 exp would
        // leave 350, and 350 / 40 gives 8.
        Assert.Equal(shards + exp % 1000 / 40, record.GetItemCount(MaterialData.EQUIPMENT_DEBRIS_ID));
        // The display list is padded with empty entries up to the minimum of 25.
        Assert.Equal(25, warehouse.currentDisplayItemDatas.Count);

        // With nothing left that it would take, the button greys with its reason, and a tap still explains.
        var button = game.Find("Decompose").Get<Button>()!;
        Assert.True(button.looksUnavailable && game.Sees("无可分解装备"));
        game.Tap("一键分解");
        Assert.True(game.Sees("仓库里没有2星及以下的可分解装备"));

        // Rarity 5 and up asks first; a piece won meanwhile goes with the rest on both sides.
        game.Tap("2星及以下");
        game.Tap("6星及以下");
        Assert.False(button.looksUnavailable);
        game.Tap("一键分解");
        game.Rest();
        Assert.True(game.Sees("高品质装备分解提示".Translate()));
        EquipmentDataBase? won = null;
        // Granted while the question is still open, so a list fixed at the first tap would miss
        // this piece.
        game.OnServer(account => won = (EquipmentDataBase)account.Grant(Reward.OfItem(SWORD, 1, 1))[0]);
        DataBridge.AddItem(won!.Clone());
        game.Tap("MessageBox/Confirm");
        game.Rest();
        Assert.Empty(Weapons());

        // The choice reaches the top rarity that equipment can have.
        var top = ConfigLoader.equipmentRarityConfigs.Max(row => row.rarity);
        game.OnServer(account => won = (EquipmentDataBase)account.Grant(Reward.OfItem(SWORD, 1, top))[0]);
        DataBridge.AddItem(won!.Clone());
        game.Tap("6星及以下");
        game.Tap($"{top}星及以下");
        game.Tap("一键分解");
        game.Rest();
        game.Tap("MessageBox/Confirm");
        game.Rest();
        Assert.Empty(Weapons());

        // The emptied tab says where weapons come from, and the swipe across it still turns the tabs.
        Assert.True(game.Sees("还没有武器，去装备工坊制造一件，或在战斗中缴获") && button.looksUnavailable);
        // A swipe to the left moves on to the next tab, here from weapons to armour.
        game.Drag("360,700", "120,700");
        game.Rest();
        Assert.Equal(ItemType.Armor, warehouse.itemFilter);
        Assert.False(game.Sees("还没有武器，去装备工坊制造一件，或在战斗中缴获"));

        game.Tap("材料");
        Assert.False(warehouse.bottomBar.activeSelf);
        game.Drag("360,700", "120,700");
        game.Rest();
        Assert.Equal(ItemType.Prop, warehouse.itemFilter);
        // Two swipes to the right go back from props over materials to ornaments, where the
        // decompose bar returns.
        game.Drag("120,700", "360,700");
        game.Drag("120,700", "360,700");
        game.Rest();
        Assert.Equal((ItemType.Ornament, true), (warehouse.itemFilter, warehouse.bottomBar.activeSelf));
        game.Parity();
    });

    [Fact]
    public void AThousandPiecesOnlyBuildTheCellsInView() => Scenario.Play(game =>
    {
        game.Begin(account =>
        {
            var row = (EquipmentDataBase)ConfigLoader.FindItemConfig(SWORD)!;
            for (var index = 0; index < 1000; index++)
            {
                // Spreads the pieces evenly over rarities 1 to 6.
                account.player.AddItem(ItemFactory.CreateEquipment(row, index % 6 + 1, account.call.random));
            }
        });
        var warehouse = game.Open<WarehousePanel>();
        var grid = warehouse.gridView;
        Assert.Equal(1000, grid.items.Count);
        Assert.InRange(grid.visibleCells.Count(), 25, 60);

        game.Wheel("ItemGridView", 40);
        game.Rest();
        Assert.InRange(grid.visibleCells.Count(), 25, 60);
        // After scrolling, the cells in view no longer show the first item.
        Assert.DoesNotContain(grid.visibleCells, cell => cell.data == grid.items[0]);

        // 1000 fills its rows exactly, so the last entry is a real piece and not padding, and its
        // index is 999.
        var last = (EquipmentDataBase)warehouse.currentDisplayItemDatas[^1]!;
        warehouse.JumpToItem(last.id, last.uuid);
        game.Rest();
        Assert.NotNull(grid.CellAt(999));
        // With a uuid that no piece has, the jump ends at the top of the grid.
        warehouse.JumpToItem(SWORD, "nobody");
        game.Rest();
        Assert.NotNull(grid.CellAt(0));
    });

    /// <summary>
    /// Reads the client's record anew on each call, so it shows the state after the latest step.
    /// </summary>
    private static List<EquipmentDataBase> Weapons() =>
        [.. DataBridge.GetOrCreateWarehouseItems(ItemType.Weapon).OfType<EquipmentDataBase>()];
}
