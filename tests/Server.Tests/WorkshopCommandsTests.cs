/*
 * Checks making equipment in the workshop, melting it in the furnace and the switch that melts
 * weak pieces at once. The helpers prepare an account while NewPlayer creates it: GiveMaterials
 * stocks what a recipe costs, and Piece adds a weapon with a chosen rarity and experience. The
 * tests then send requests and compare item counts and weapon lists in the stored record.
 */
namespace Frostline.Server.Tests;

public class WorkshopCommandsTests : ServerTest
{
    /// <summary>
    /// The recipe must exist in the loaded tables; a missing one would surface as a null error in
    /// the test that uses it.
    /// </summary>
    private static WorkshopManufactureConfig Recipe(int level = 1, WorkshopItemType type = WorkshopItemType.Weapon) =>
        ConfigLoader.GetWorkshopManufactureConfig(level, type)!;

    /// <summary>
    /// Adds the full cost of the given number of pieces, then takes shortOfFirst units of the first
    /// material away again.
    /// </summary>
    private static void GiveMaterials(Account account, WorkshopManufactureConfig recipe, int pieces, int shortOfFirst = 0)
    {
        foreach (var (id, count) in WorkshopRules.ManufactureCost(recipe, pieces)) account.player.AddItem(id, count);
        if (shortOfFirst > 0) account.player.RemoveItem(recipe.materials[0], shortOfFirst);
    }

    [Fact]
    public void TenPiecesTakeTenTimesTheMaterialsAndOneStarPiecesMeltWithTheSwitchOn()
    {
        var recipe = Recipe();
        var player = NewPlayer(account =>
        {
            // Stocks eleven pieces for an order of ten, so exactly the cost of one piece must be
            // left over.
            GiveMaterials(account, recipe, 11);
            account.player.flags.autoDecomposeEquip = true;
        });
        var before = player.record.Weapons();

        var pieces = player.Ok<List<ItemDataBase>>(new ManufactureRequest(1, WorkshopItemType.Weapon, 10)).Cast<EquipmentDataBase>().ToList();

        var record = player.record;
        Assert.Equal(10, pieces.Count);
        Assert.All(pieces, piece => Assert.Equal((ItemType.Weapon, recipe.rank), (piece.type, piece.rank)));
        Assert.Equal(10, pieces.Select(piece => piece.uuid).Distinct().Count());
        foreach (var (id, count) in WorkshopRules.ManufactureCost(recipe, 1)) Assert.Equal(count, record.GetItemCount(id));
        // Rarity is drawn at random, so the expected values follow from the reply, which also
        // lists the melted pieces. With 3 of 10 at one star, the weapons grow by 7 and the shards
        // by 3 times the amount for one.
        var melted = pieces.Count(piece => piece.rarity == 1);
        Assert.Equal(before + 10 - melted, record.Weapons());
        var (shards, crystals) = ConfigLoader.GetDebrisCrystalCountByExp(ConfigLoader.GetEquipmentBaseExpByRank(recipe.rank));
        Assert.Equal((melted * shards, melted * crystals),
            (record.GetItemCount(MaterialData.EQUIPMENT_DEBRIS_ID), record.GetItemCount(MaterialData.EQUIPMENT_CRYSTAL_ID)));
    }

    [Fact]
    public void ABadOrShortManufactureIsRefusedAndTakesNothing()
    {
        var recipe = Recipe();
        // One unit short of ten pieces. If a piece takes c of the first material, 10c - 1 still
        // covers 9c, so the order of nine below is refused for its number and not for its
        // materials.
        var player = NewPlayer(account => GiveMaterials(account, recipe, 10, shortOfFirst: 1));
        var (first, weapons) = (player.record.GetItemCount(recipe.materials[0]), player.record.Weapons());

        foreach (var request in new[]
        {
            new ManufactureRequest(1, WorkshopItemType.Weapon, 10),
            new ManufactureRequest(1, WorkshopItemType.Weapon, 0),
            new ManufactureRequest(1, WorkshopItemType.Weapon, -3),
            new ManufactureRequest(1, WorkshopItemType.Weapon, 9),
            new ManufactureRequest(2, WorkshopItemType.Weapon, 1),
            new ManufactureRequest(1, (WorkshopItemType)7, 1),
        })
        {
            player.Refused(request);
        }

        Assert.Equal(first, player.record.GetItemCount(recipe.materials[0]));
        Assert.Equal(weapons, player.record.Weapons());
        // One piece still succeeds, so the refusals above did not come from a player unable to
        // manufacture at all.
        player.Ok<List<ItemDataBase>>(new ManufactureRequest(1, WorkshopItemType.Weapon, 1));
    }

    /// <summary>
    /// The fixed seed gives the same pieces on each run, as long as the order of the Piece calls
    /// stays the same.
    /// </summary>
    private static readonly Random s_Random = new(7);

    private static EquipmentDataBase Piece(Account account, int rarity, int exp = 0, int diamondRank = 0)
    {
        var row = ConfigLoader.equipmentConfigs.First(row => row.type == ItemType.Weapon && row.rank == 1);
        var piece = ItemFactory.CreateEquipment(row, rarity, s_Random);
        (piece.exp, piece.diamondRank) = (exp, diamondRank);
        account.player.AddItem(piece);
        return piece;
    }

    [Fact]
    public void TheFurnaceMeltsEachMaterialByItselfAndRaisesTheTarget()
    {
        string target = "", spare = "", wrongRank = "", worth1500 = "", alsoWorth1500 = "";
        var baseExp = ConfigLoader.GetEquipmentBaseExpByRank(1);
        var player = NewPlayer(account =>
        {
            target = Piece(account, 5).uuid;
            // Total worth is the base experience of the rank plus the piece's own, so these two
            // come to 1500 and 1501.
            worth1500 = Piece(account, 5, exp: 1500 - baseExp).uuid;
            alsoWorth1500 = Piece(account, 5, exp: 1501 - baseExp).uuid;
            spare = Piece(account, 5, exp: 1).uuid;
            wrongRank = Piece(account, 5, diamondRank: 1).uuid;
        });

        // Every list but the empty one holds a valid material, which leaves one fault each: too
        // few, the same piece twice, the target itself, another diamond rank, an unknown id.
        foreach (var materials in new List<string>[]
        {
            [worth1500], [worth1500, worth1500], [worth1500, target], [worth1500, wrongRank], [worth1500, "nobody"], [],
        })
        {
            player.Refused(new FurnaceRequest(ItemType.Weapon, new PromoteData(target, materials)));
        }

        player.Refused(new FurnaceRequest(ItemType.Armor, new PromoteData(target, [worth1500, spare])));
        // All five prepared pieces are still there, so no refused call melted anything.
        Assert.Equal(5, player.record.itemDataDict[ItemType.Weapon].Count(item => item.rarity == 5));

        player.Ok(new FurnaceRequest(ItemType.Weapon, new PromoteData(target, [worth1500, alsoWorth1500])));
        var record = player.record;
        var weapons = record.itemDataDict[ItemType.Weapon].Cast<EquipmentDataBase>().ToList();
        Assert.Equal(1, weapons.Single(piece => piece.uuid == target).diamondRank);
        Assert.DoesNotContain(weapons, piece => piece.uuid == worth1500 || piece.uuid == alsoWorth1500);
        // The totals add two separate conversions, of 1500 and 1501 experience, rather than one of
        // 3001.
        Assert.Equal((24, 2), (record.GetItemCount(MaterialData.EQUIPMENT_DEBRIS_ID), record.GetItemCount(MaterialData.EQUIPMENT_CRYSTAL_ID)));
    }

    [Fact]
    public void TheAutoDecomposeSwitchIsStored()
    {
        var player = NewPlayer();
        player.Ok(new AutoDecomposeEquipRequest(true));
        Assert.True(player.record.flags.autoDecomposeEquip);
        player.Ok(new AutoDecomposeEquipRequest(false));
        Assert.False(player.record.flags.autoDecomposeEquip);
    }
}

internal static class WarehouseCounts
{
    /// <summary>
    /// A record without a weapon list counts as zero.
    /// </summary>
    public static int Weapons(this GameData record) => record.itemDataDict.GetValueOrDefault(ItemType.Weapon)?.Count ?? 0;
}
