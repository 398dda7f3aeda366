namespace Frostline.Shared;

/// <summary>The combat lab, whose every level adds flat stats to all heroes.</summary>
public static partial class CombatLabRules
{
    /// <summary>Row n is the step from level n to the next.</summary>
    public static IReadOnlyList<CombatLabLevelUpConfig> combatLabLevelUpConfigs => ConfigLoader.Rows<CombatLabLevelUpConfig>();

    public static void CalculateAttributeAddition(int level, UnitAttribute attribute)
    {
        if (level < 1) return;

        var rows = combatLabLevelUpConfigs;
        for (var index = 0; index < Math.Min(level, rows.Count); index++)
        {
            var row = rows[index];
            attribute.hp += row.hp;
            attribute.physicalDamage += row.physicalDamage;
            attribute.energyDamage += row.energyDamage;
            attribute.physicalDef += row.physicalDef;
            attribute.energyDef += row.energyDef;
        }
    }
}
