/*
 * Levels weapons up from the warehouse and checks preview, cost and change given back. Both tests
 * start from the MidGame preset, pick a weapon by rarity or highest level cap and reach the
 * level-up panel through the Open helper. One follows the level cap, the other feeds spare weapons
 * alone. The weapon objects picked at the start are the live ones, so their exp and level can be
 * read again after each confirm.
 */
namespace Frostline.Game.Tests;

public sealed class EquipmentLevelUpTests
{
    [Fact]
    public void ACrystalTooManyStopsAtTheCapAndAutoFillFillsLevelByLevelToIt() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var record = GameData.current;
        var warehouse = game.Open<WarehousePanel>();
        var weakest = Weapons().Where(item => item.rarity == 1).First();
        var strongest = Weapons().MaxBy(item => item.maxLevel)!;

        // A one-star piece of rank 3 tops out at level 3, 120 + 150 + 180 = 450 exp; a crystal is worth 1000.
        var levelUp = Open(game, warehouse, weakest);
        // The grid has crystals and spares but none is chosen yet: the greyed button says so, not that there are none.
        Assert.True(game.Sees("未选择材料") && !game.Sees("没有材料"));
        var (shards, crystals) = (Count(MaterialData.EQUIPMENT_DEBRIS_ID), Count(MaterialData.EQUIPMENT_CRYSTAL_ID));
        game.Tap(levelUp.gridView.CellAt(1)!.debrisItem);
        // The preview shows the crystal's full 1000 exp, while the level gain stops at the cap of
        // 3.
        Assert.Equal((1000, "+ 3"), (levelUp.previewExpAdded, levelUp.attrItems[0].afterText));
        game.Tap("EquipmentLevelUpPanel/Confirm");
        game.Rest();
        Assert.Equal((450, 3), (weakest.exp, weakest.level));
        Assert.Equal(1, levelUp.mainFill);
        // Exp above the cap comes back as shards: 1000 - 450 = 550, and 550 / 40 gives 13 whole
        // shards.
        Assert.Equal((shards + 13, crystals - 1), (Count(MaterialData.EQUIPMENT_DEBRIS_ID), Count(MaterialData.EQUIPMENT_CRYSTAL_ID)));
        game.Tap("AutoFill");
        Assert.True(game.Sees("升级经验已达到最大"));
        game.Tap("EquipmentLevelUpPanel/Confirm");
        Assert.True(game.Sees("该装备已达到最大等级，无法继续升级"));
        game.Tap("EquipmentLevelUpPanel/Close");
        game.Rest();

        levelUp = Open(game, warehouse, strongest);
        // One press of AutoFill chooses enough for exactly the next level, so each round confirms
        // one level until the cap.
        for (var level = strongest.level; level < strongest.maxLevel; level++)
        {
            game.Tap("AutoFill");
            Assert.Equal(level + 1, EquipmentLevelRules.ReachedLevel(strongest, levelUp.previewExpAdded));
            game.Tap("EquipmentLevelUpPanel/Confirm");
            game.Rest();
            Assert.Equal(level + 1, strongest.level);
        }

        // The piece ends on the exact total for its top level, with no surplus stored in it.
        Assert.Equal(ConfigLoader.GetEquipmentLevelTotalExpNeeded(strongest.maxLevel, strongest.rank), strongest.exp);
        game.Tap("EquipmentLevelUpPanel/Close");
        game.Rest();
        // Relies on the first cell holding a piece that is already at its cap.
        game.Tap(warehouse.gridView.CellAt(0)!);
        game.Rest();
        game.Tap("LevelUp");
        Assert.True(game.Sees("已达到当前品质的最高等级"));
        game.Parity();
    });

    [Fact]
    public void AutoFillWithSparesAloneAddsAFreshSpareEachPress() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame, account =>
        {
            // With shards and crystals gone, spare weapons are the sole material on offer.
            account.player.RemoveItem(MaterialData.EQUIPMENT_DEBRIS_ID, account.player.GetItemCount(MaterialData.EQUIPMENT_DEBRIS_ID));
            account.player.RemoveItem(MaterialData.EQUIPMENT_CRYSTAL_ID, account.player.GetItemCount(MaterialData.EQUIPMENT_CRYSTAL_ID));
        });
        var warehouse = game.Open<WarehousePanel>();
        var target = Weapons().MaxBy(item => item.maxLevel)!;
        var levelUp = Open(game, warehouse, target);
        Assert.All(levelUp.bottomDatas, entry => Assert.True(entry.isEquipment));

        game.Tap("AutoFill");
        var first = levelUp.bottomDatas.Count(entry => entry.isUsed);
        game.Tap("AutoFill");
        // The second press keeps the earlier choices and adds to them. A spare already in use
        // can't be filled again, hence the false below.
        Assert.True(levelUp.bottomDatas.Count(entry => entry.isUsed) > first);
        Assert.False(levelUp.bottomDatas.First(entry => entry.isUsed).AutoFill(1));

        var gold = GameData.current.gold;
        // Must be read before confirming, which resets the preview to zero. Each point of exp
        // costs 10 gold.
        var added = levelUp.previewExpAdded;
        game.Tap("EquipmentLevelUpPanel/Confirm");
        game.Rest();
        Assert.Equal(gold - added * 10, GameData.current.gold);
        Assert.Equal(0, levelUp.previewExpAdded);
        game.Parity();
    });

    /// <summary>
    /// The warehouse must be on the tab that holds the item. The grid is scrolled to it first,
    /// because a cell out of view may not be built and couldn't be tapped.
    /// </summary>
    private static EquipmentLevelUpPanel Open(Driver game, WarehousePanel warehouse, EquipmentDataBase item)
    {
        var index = warehouse.currentDisplayItemDatas.ToList().IndexOf(item);
        warehouse.gridView.JumpToIndex(index);
        game.Rest();
        game.Tap(warehouse.gridView.CellAt(index)!);
        game.Rest();
        game.Tap("LevelUp");
        game.Rest();
        return UIManager.FindPanel<EquipmentLevelUpPanel>()!;
    }

    private static int Count(int id) => GameData.current.GetItemCount(id);

    /// <summary>
    /// Builds a new list on each call but holds the record's own objects, not copies.
    /// </summary>
    private static List<EquipmentDataBase> Weapons() =>
        [.. DataBridge.GetOrCreateWarehouseItems(ItemType.Weapon).OfType<EquipmentDataBase>()];
}
