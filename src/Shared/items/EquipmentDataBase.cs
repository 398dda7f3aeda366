using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>An item that a hero wears: it has a rank, gains levels by experience and carries random entries.</summary>
public abstract class EquipmentDataBase : ItemDataBase
{
    /// <summary>What an entry at the top of its range adds to the score per entry level, in thousandths.</summary>
    private const int ENTRY_SCORE = 200;

    private const int BASE_SCORE = 1000;

    [JsonIgnore] public int debris;
    public int exp;
    public int rank;
    public int diamondRank;
    public Dictionary<EntryType, float> entryDict = [];
    public string uuid = "";
    [JsonIgnore] public UnitAttribute baseAttribute = new();

    private UnitAttribute m_Attribute = new();

    /// <summary>The value of the weapon, armor or ornament type.</summary>
    [JsonIgnore] public abstract int subtype { get; }

    [JsonIgnore] public int level => ConfigLoader.GetEquipmentLevelByExp(exp, rank);

    [JsonIgnore]
    public int maxLevel =>
        ConfigLoader.GetEquipmentRarityConfig(rarity).maxLevel + GameDefine.EQUIPMENT_LEVEL_PER_DIAMOND * diamondRank;

    /// <summary>The experience that consuming this piece yields.</summary>
    [JsonIgnore] public int expValue => exp + ConfigLoader.GetEquipmentBaseExpByRank(rank);

    private int priceFactor => (int)MathF.Pow(2, rarity - 1);

    /// <summary>The piece's own block, refilled at every call.</summary>
    public UnitAttribute GetAttribute(in PlayerBonuses bonuses)
    {
        CalculateAttribute(level, m_Attribute, bonuses);
        return m_Attribute;
    }

    public void CalculateAttribute(int atLevel, UnitAttribute attribute, in PlayerBonuses bonuses)
    {
        attribute.Reset().Append(baseAttribute)
            .Growth(MathF.Pow(1 + GameDefine.EQUIPMENT_LEVEL_GROWTH, atLevel))
            .Growth(ConfigLoader.GetEquipmentRarityConfig(rarity).growth);
        SpaceTimeIncrementManager.ApplyAttributeBuff(SpaceTimeIncrementManager.ItemTypeToStiType(type), attribute, bonuses);
    }

    public BigInteger CalculateEquipmentCE(in PlayerBonuses bonuses)
    {
        if (rarity == 0) return 0;

        var entryLevel = ConfigLoader.GetEquipmentEntrySpawnConfig(rarity)?.level ?? 0;
        var score = 0f;
        foreach (var (entry, value) in entryDict)
        {
            if (ConfigLoader.GetEquipmentEntryConfig(entry) is not { } row) continue;

            score += value / row.GetRange(entryLevel)[1] * entryLevel * ENTRY_SCORE;
        }

        return GetAttribute(bonuses).CalculateCE() * ((int)score + BASE_SCORE) / BASE_SCORE;
    }

    public override BigInteger GetGoldPrice() => buyPriceGold * priceFactor;

    public override int GetBadgePrice() => buyPriceBadge * priceFactor;

    public override string GetLevelString() => level < 1 ? "" : $"+{level}";

    public override int CompareTo(ItemDataBase? other) => other is EquipmentDataBase that
        ? (that.rarity, that.diamondRank, that.level, that.exp).CompareTo((rarity, diamondRank, level, exp))
        : base.CompareTo(other);

    public override bool Equals(ItemDataBase? other) => ReferenceEquals(this, other);

    /// <summary>The copy has entries of its own, so that rolling them never writes into a table row.</summary>
    public override ItemDataBase Clone()
    {
        var copy = (EquipmentDataBase)base.Clone();
        copy.entryDict = new Dictionary<EntryType, float>(entryDict);
        copy.m_Attribute = new UnitAttribute();
        return copy;
    }

    protected override void FillFrom(ItemDataBase row)
    {
        base.FillFrom(row);
        if (row is not EquipmentDataBase equipment) return;

        if (rank == 0) rank = equipment.rank;
        entryDict ??= [];
        debris = equipment.debris;
        baseAttribute = equipment.baseAttribute;
    }
}
