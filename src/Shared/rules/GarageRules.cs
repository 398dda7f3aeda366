namespace Frostline.Shared;

/// <summary>The vehicle's four systems, whose levels raise every hero.</summary>
public static partial class GarageRules
{
    /// <summary>Every so many levels add a whole percent on top.</summary>
    public const int LEVELS_PER_MILESTONE = 20;

    private const float PERCENT_PER_LEVEL = 0.1f;

    /// <summary>The modification parts from a level to the next.</summary>
    public static int GetUpgradeCost(int level) => 2 * level + 2;

    public static float GetPercent(int level) => level * PERCENT_PER_LEVEL + level / LEVELS_PER_MILESTONE;

    public static void ApplyAttributeAddition(UnitAttribute attribute, in PlayerBonuses bonuses)
    {
        if (bonuses.garageLevels is not { } levels) return;

        Raise(ref attribute.hp, SystemUpgradePart.Body);
        Raise(ref attribute.physicalDamage, SystemUpgradePart.PowerSystem);
        Raise(ref attribute.energyDamage, SystemUpgradePart.PowerSystem);
        Raise(ref attribute.physicalDef, SystemUpgradePart.SuspensionSystem);
        Raise(ref attribute.energyDef, SystemUpgradePart.AuxiliarySystem);

        void Raise(ref ulong stat, SystemUpgradePart part) =>
            stat += Percent.OfScaledLast(stat, GetPercent(levels.GetValueOrDefault(part)));
    }
}

public static partial class GarageRules
{
    public static int GetLevel(GameData player, SystemUpgradePart part) =>
        player.garageData.systemUpgradeDict.GetValueOrDefault(part);

    public static bool IsFull(int level) => level >= GameDefine.GARAGE_SYSTEM_UPGRADE_MAX_LEVEL;

    /// <summary>Pays the parts and raises the system by one; false, changing nothing, when full or short of parts.</summary>
    public static bool TryUpgrade(GameData player, SystemUpgradePart part)
    {
        var level = GetLevel(player, part);
        if (IsFull(level) || player.GetItemCount(MaterialData.MODIFICATION_PART) < GetUpgradeCost(level)) return false;

        player.RemoveItem(MaterialData.MODIFICATION_PART, GetUpgradeCost(level), notify: false);
        player.garageData.systemUpgradeDict[part] = level + 1;
        return true;
    }
}
