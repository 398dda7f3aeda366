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
