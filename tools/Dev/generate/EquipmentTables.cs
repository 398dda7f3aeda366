/*
 * Crosses the gear kinds with the gear ranks and derives the equipment tables, description texts,
 * icon recipes and workshop recipes from the same list of pairs. Row, Icon and the description map
 * all take their names from GearKind.Name, which keeps the three outputs in step. Recipes depend
 * only on the rank number and the workshop item type.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frostline.Dev;

/// <summary>Every equipment kind at every rank: rows, descriptions, icons and workshop recipes.</summary>
internal sealed class EquipmentTables : IContentGenerator
{
    private const int RarityCount = 10;

    private static readonly JsonSerializer s_WithoutZeros = new() { DefaultValueHandling = DefaultValueHandling.Ignore };

    /// <summary>The odds of five neighbouring rarities; the window slides upward with the manufacture level.</summary>
    private static readonly int[] s_RarityOdds = [42, 30, 17, 8, 3];
    /// <summary>
    /// Indexed by rank minus one. The highest entry may be 6, since five odds starting at rarity 6
    /// end exactly at rarity 10.
    /// </summary>
    private static readonly int[] s_LowestRarityByRank = [1, 1, 1, 2, 2, 3, 3, 4, 5, 6];

    private static readonly Dictionary<WorkshopItemType, (MaterialType type, int count)[]> s_Recipes = new()
    {
        [WorkshopItemType.Weapon] = [(MaterialType.Metal, 4), (MaterialType.EnergyStone, 3), (MaterialType.Crystal, 2)],
        [WorkshopItemType.Armor] = [(MaterialType.Cloth, 4), (MaterialType.Metal, 2), (MaterialType.EnergyStone, 2)],
        [WorkshopItemType.Ornament] = [(MaterialType.Crystal, 4), (MaterialType.Cloth, 2), (MaterialType.EnergyStone, 1)],
    };

    public IEnumerable<GeneratedFile> Generate()
    {
        // Ordered by kind and then by rank; grouping keeps that order, so it is also the row order
        // within each table.
        var pieces = GearKind.all.SelectMany(kind => GearRank.all.Select(rank => (kind, rank))).ToList();
        foreach (var table in pieces.GroupBy(piece => piece.kind.itemType))
        {
            yield return GeneratedFile.Table($"{table.Key}Data", table.Select(piece => Row(piece.kind, piece.rank)));
        }

        yield return GeneratedFile.Map(
            "texts/equipment.generated.terms.json",
            pieces.Select(piece => ($"{piece.kind.Name(piece.rank)}描述", piece.kind.description + piece.rank.lore)));
        yield return GeneratedFile.Map(
            "art/items/equipment.generated.icons.json",
            pieces.Select(piece => ($"Icon_{piece.kind.Name(piece.rank)}", Icon(piece.kind, piece.rank))));
        yield return GeneratedFile.Table(
            "WorkshopManufactureConfig",
            GearRank.all.SelectMany(rank => s_Recipes.Keys.Select(type => Recipe(rank.number, type))),
            keepZeros: true);
    }

    private static JObject Row(GearKind kind, GearRank rank)
    {
        // The price in gold grows with the square of the rank, from 1750 at rank 1 to 40000 at
        // rank 10. The stats are cut to whole numbers after scaling: 15 damage at scale 4.5
        // becomes 67.
        var row = JObject.FromObject(new
        {
            id = kind.Id(rank),
            name = kind.Name(rank),
            rarity = 1,
            rank = rank.number,
            buyPriceGold = 1500 * rank.number + 250 * rank.number * rank.number,
            buyPriceBadge = 5 + 3 * rank.number,
            baseAttribute = kind.stats.Times(rank.scale),
        }, s_WithoutZeros);
        // Set on the finished object rather than inside it, so a type numbered 0 keeps its column
        // although the serializer drops zeros.
        row[$"{kind.itemType.ToString().ToLowerInvariant()}Type"] = Convert.ToInt32(kind.type);
        if (kind.type is not WeaponType weapon) return row;

        // A null bullet marks a weapon that shoots nothing: it gets the AttackPoint bone and hit
        // effects alone, without a muzzle or bullet effect.
        var bullet = BulletOf(weapon);
        var muzzle = weapon == WeaponType.HeavyCannon ? "RocketMuzzleFX" : "MuzzleFX01";
        row["spritePath"] = $"{kind.name}{rank.number:00}";
        row["bonePoint"] = bullet == null ? "AttackPoint" : "ShootPoint";
        row["effects"] = JObject.FromObject(
            bullet == null
                ? new { hit = "HitFX01", criHit = "HitFX01" }
                : new { use = muzzle, bullet, hit = "BulletHitFX01", criHit = "BulletHitFX01" },
            s_WithoutZeros);
        return row;
    }

    /// <summary>
    /// The drawings depend only on the type's enum name; the rank changes just the colour and the
    /// number.
    /// </summary>
    private static object Icon(GearKind kind, GearRank rank) =>
        new { drawings = new[] { "Gear_Halo", $"Gear_{kind.type}", "Gear_Sparkles" }, rank.color, rank = rank.number };

    /// <summary>
    /// A weapon type not listed here falls through to null and is therefore treated as one without
    /// bullets.
    /// </summary>
    private static string? BulletOf(WeaponType weapon) => weapon switch
    {
        WeaponType.Rifle or WeaponType.Pistol => "BulletFX01",
        WeaponType.HeavyGun => "BulletFX02",
        WeaponType.HeavyCannon => "BulletFX03",
        WeaponType.Launcher => "BulletFX04",
        _ => null,
    };

    private static object Recipe(int level, WorkshopItemType type)
    {
        var rarityWeights = new int[RarityCount];
        // Shifts the odds to the rank's lowest rarity and leaves the other weights at 0. Rank 4
        // starts at rarity 2, so its weights are 0, 42, 30, 17, 8, 3 and then four zeros.
        s_RarityOdds.CopyTo(rarityWeights, s_LowestRarityByRank[level - 1] - 1);
        return new
        {
            level,
            type,
            materials = s_Recipes[type].Select(part => 400000 + (int)part.type * 1000 + level),
            materialsCount = s_Recipes[type].Select(part => part.count),
            rank = level,
            rarityWeights,
        };
    }
}
