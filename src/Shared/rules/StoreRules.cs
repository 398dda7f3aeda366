using System.Numerics;

namespace Frostline.Shared;

/// <summary>
/// The store and the human-resources department: the store stage, the offers a draw makes, their prices and what a
/// refresh costs. The client and the server both price an offer here.
/// </summary>
public static class StoreRules
{
    /// <summary>The badge price of a refresh after the day's ad-paid one, on both pages.</summary>
    public const int SNOW_FOX_BADGE_REFRESH_COST = 100;

    public const int HUMAN_RESOURCE_POINTS_ID = 409006;

    /// <summary>How many points a badge of an offer's price is worth on the human-resources page.</summary>
    public const int HUMAN_RESOURCE_POINTS_PER_BADGE = 5;

    /// <summary>The offers that the human-resources department puts up each day.</summary>
    public const int MRD_OFFERS = 8;

    /// <summary>The free offer leads the store's list.</summary>
    public const int FREE_OFFER_INDEX = 0;

    /// <summary>The campaign level that opens each store stage; the first pair is never tested.</summary>
    public static readonly (int chapter, int level)[] STAGE_UNLOCK_INFO = [(0, 0), (2, 8), (4, 3), (6, 1), (8, 1)];

    public static IReadOnlyList<StoreConfig> storeConfigs => ConfigLoader.Rows<StoreConfig>();

    public static IReadOnlyList<MRDConfig> mrdConfigs => ConfigLoader.Rows<MRDConfig>();

    /// <summary>The stage from 1 to 5, and the level that opens the next one (none once all are open).</summary>
    public static (int stage, (int chapter, int level)? next) Stage(int topChapter, int topLevel)
    {
        var stage = 1;
        for (var i = 1; i < STAGE_UNLOCK_INFO.Length; i++)
        {
            var (chapter, level) = STAGE_UNLOCK_INFO[i];
            if (topChapter < chapter || (topChapter == chapter && topLevel < level)) return (stage, (chapter, level));

            stage = i + 1;
        }

        return (stage, null);
    }

    public static int Stage(GameData player) => Stage(player.topChapter, player.topLevel).stage;

    /// <summary>The entry of a store row at a stage, if the row offers anything there.</summary>
    public static StoreItemGenerateInfo? EntryAt(StoreConfig row, int stage) => row.generateInfos.ElementAtOrDefault(stage - 1);

    /// <summary>How many random pieces of equipment a draw at a stage asks for, the free offer's included.</summary>
    public static int RandomEquipmentCount(int stage) => 1 + storeConfigs.Count(row => EntryAt(row, stage) is { id: 0 });

    /// <summary>What an offer costs in its own currency, with its discount in tenths.</summary>
    public static BigInteger Price(StoreItemData offer)
    {
        var count = offer.data.count;
        var factor = 1f - (0.1f * offer.discount);
        return offer.paymentType switch
        {
            StorePaymentType.Gold => offer.data.GetGoldPrice() * (10 - offer.discount) * count / 10,
            StorePaymentType.SnowFoxBadge => (BigInteger)MathF.Round(factor * offer.data.GetBadgePrice() * count),
            StorePaymentType.HumanResourcePoints =>
                (BigInteger)MathF.Round(factor * offer.data.GetBadgePrice() * count * HUMAN_RESOURCE_POINTS_PER_BADGE),
            _ => 0,
        };
    }

    /// <summary>Whether a piece of equipment is one the workshop makes at a manufacture level.</summary>
    public static bool IsManufacturable(int equipmentId, int manufactureLevel)
    {
        if (ConfigLoader.FindItemConfig(equipmentId) is not EquipmentDataBase row || KindOf(row) is not { } kind) return false;

        return ConfigLoader.GetWorkshopManufactureConfig(manufactureLevel, kind)?.rank == row.rank;
    }

    /// <summary>
    /// A new store: the free offer made from the first equipment id, then one offer for each row that has an entry at the
    /// stage, those of id 0 taking the following equipment ids in turn.
    /// </summary>
    public static List<StoreItemData> DrawStore(int manufactureLevel, int stage, IReadOnlyList<int> equipmentIds, Random random)
    {
        var ids = new Queue<int>(equipmentIds);
        List<StoreItemData> offers = [new() { data = MakeEquipment(ids.Dequeue(), manufactureLevel, random) }];
        foreach (var row in storeConfigs)
        {
            if (EntryAt(row, stage) is not { } entry) continue;

            var item = entry.id == 0
                ? MakeEquipment(ids.Dequeue(), manufactureLevel, random)
                : ConfigLoader.FindItemConfig(entry.id)!.Clone(Math.Max(entry.count, 1));
            offers.Add(new StoreItemData
            {
                data = item,
                paymentType = row.paymentType,
                discount = random.RandomElement(entry.discountRange),
            });
        }

        return offers;
    }

    /// <summary>A new set of the department's offers: distinct rows, drawn by their weights.</summary>
    public static List<StoreItemData> DrawMRD(Random random)
    {
        var pool = mrdConfigs.ToList();
        List<StoreItemData> offers = [];
        while (offers.Count < MRD_OFFERS && pool.Count > 0)
        {
            var row = pool[random.RandomWeight([.. pool.Select(row => row.weight)])];
            pool.Remove(row);
            offers.Add(new StoreItemData
            {
                data = ConfigLoader.FindItemConfig(row.id)!.Clone(row.count),
                paymentType = StorePaymentType.HumanResourcePoints,
                discount = random.RandomElement(row.discountRange),
            });
        }

        return offers;
    }

    private static EquipmentDataBase MakeEquipment(int id, int manufactureLevel, Random random)
    {
        var row = (EquipmentDataBase)ConfigLoader.FindItemConfig(id)!;
        var recipe = ConfigLoader.GetWorkshopManufactureConfig(manufactureLevel, KindOf(row)!.Value)!;
        return ItemFactory.CreateEquipment(row, recipe.GetRandomEquipmentRarity(random), random);
    }

    private static WorkshopItemType? KindOf(EquipmentDataBase row) => row switch
    {
        WeaponData => WorkshopItemType.Weapon,
        ArmorData => WorkshopItemType.Armor,
        OrnamentData => WorkshopItemType.Ornament,
        _ => null,
    };
}
