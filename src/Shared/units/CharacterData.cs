using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A hero that a player owns. Everything but these six fields is derived at every read.</summary>
public sealed class CharacterData()
{
    public const int EQUIPMENT_SLOT_COUNT = 5;
    public const int PERSONALITY_MIN_RARITY = 5;

    public string uuid = "";
    public int id;
    public int level = 1;
    public int rarity = 1;
    public Career career;

    /// <summary>The slots, by <see cref="EquipmentPosition"/>.</summary>
    public EquipmentDataBase?[] equipments = new EquipmentDataBase?[EQUIPMENT_SLOT_COUNT];

    private UnitAttribute m_Attribute = new();

    public CharacterData(CharacterConfig config) : this()
    {
        id = config.id;
        rarity = config.rarity;
        career = config.career;
    }

    [JsonIgnore]
    public CharacterConfig config => CharacterFactory.FindCharacterConfig(id) ?? throw new InvalidDataException($"No hero {id}.");

    [JsonIgnore] public CareerConfig careerConfig => CharacterFactory.GetCareerConfig(career);
    [JsonIgnore] public bool isRare => config.isRare;
    [JsonIgnore] public int topLevel => GetTopLevel(rarity);

    /// <summary>The level cap of a rarity; the last promotion is worth two steps.</summary>
    public static int GetTopLevel(int rarity) =>
        GameDefine.MEMBER_LEVEL_PER_RARITY * (rarity + 1 + Math.Max(0, rarity - (GameDefine.MAX_MEMBER_RARITY - 1)));

    /// <summary>The hero's own block, refilled at every call.</summary>
    public UnitAttribute GetAttribute(in PlayerBonuses bonuses)
    {
        CalculateAttribute(level, rarity, m_Attribute, bonuses);
        return m_Attribute;
    }

    /// <summary>The order matters: each percentage acts on what the steps before it have left.</summary>
    public void CalculateAttribute(int atLevel, int atRarity, UnitAttribute attribute, in PlayerBonuses bonuses)
    {
        UnitAttribute.CalculateAttributeGrowth(careerConfig.baseAttribute, atLevel, atRarity, attribute);
        CombatLabRules.CalculateAttributeAddition(bonuses.combatLabLevel, attribute);
        if (atRarity >= PERSONALITY_MIN_RARITY) config.ApplyPersonalityAddition(attribute);
        SpaceTimeIncrementManager.ApplyAttributeBuff(SpaceTimeIncreaseType.AllMembers, attribute, bonuses);

        foreach (var equipment in equipments)
        {
            if (equipment == null) continue;

            attribute.Append(equipment.GetAttribute(bonuses));
            foreach (var (entry, value) in equipment.entryDict) attribute.ApplyEntry(entry, value);
        }

        CareerAdditionRules.ApplyAttributeAddition(careerConfig.baseCareer, attribute, bonuses);
        GarageRules.ApplyAttributeAddition(attribute, bonuses);
    }

    public BigInteger CalculateCE(in PlayerBonuses bonuses)
    {
        var attribute = GetAttribute(bonuses);
        var score = careerConfig.damageType == DamageType.Mixed ? attribute.CalculateMixedCE() : attribute.CalculateCE();
        var speedPercent = attribute.speed / 3 + 100;
        var talentPercent = config.rarity * 15 + (isRare ? 110 : 100);
        return score * speedPercent * talentPercent / 10000;
    }

    /// <summary>The roster order: the stronger hero first, then the rarer.</summary>
    public int CompareTo(CharacterData other, in PlayerBonuses bonuses) =>
        (other.CalculateCE(bonuses), other.rarity).CompareTo((CalculateCE(bonuses), rarity));

    public string GetLevelString() => $"Lv.{level}";

    public void ConvertCareer(Career newCareer) => career = newCareer;

    public WeaponData? GetPrimaryWeapon() =>
        equipments[(int)EquipmentPosition.PrimaryWeapon] as WeaponData ?? careerConfig.defaultPrimaryWeaponData;

    public WeaponData? GetSecondaryWeapon() =>
        equipments[(int)EquipmentPosition.SecondaryWeapon] as WeaponData ?? careerConfig.defaultSecondaryWeaponData;

    /// <summary>What levelling from 1 to the present level has cost.</summary>
    public (BigInteger gold, BigInteger books) GetLevelUpConsumed()
    {
        var (gold, books) = (BigInteger.Zero, BigInteger.Zero);
        for (var passed = 1; passed < level; passed++)
        {
            var row = ConfigLoader.GetLevelUpConsumeConfig(passed);
            gold += row.gold;
            books += row.expBook;
        }

        return (gold, books);
    }

    /// <summary>A copy that wears the very same equipment slots.</summary>
    public CharacterData Clone()
    {
        var copy = (CharacterData)MemberwiseClone();
        copy.m_Attribute = new UnitAttribute();
        return copy;
    }
}
