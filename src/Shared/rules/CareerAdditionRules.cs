namespace Frostline.Shared;

/// <summary>Career addition, whose levels raise the heroes of one base career: damage, reduction, dodge and hit points.</summary>
public static partial class CareerAdditionRules
{
    public const float PERCENT_PER_LEVEL = 0.1f;

    /// <summary>Row n is the step from level n to the next.</summary>
    public static IReadOnlyList<CareerAdditionLevelUpConfig> careerAdditionLevelUpConfigs =>
        ConfigLoader.Rows<CareerAdditionLevelUpConfig>();

    /// <summary>The certificate that a base career's levels are paid with.</summary>
    public static int GetProofId(Career baseCareer) => baseCareer switch
    {
        Career.Assault or Career.Armored or Career.Missileer => MaterialData.CERTIFICATE_BATTLE_ID,
        Career.Gunner or Career.Medic or Career.Engineer => MaterialData.CERTIFICATE_TECH_ID,
        _ => MaterialData.CERTIFICATE_STRATEGY_ID,
    };

    public static void ApplyAttributeAddition(Career baseCareer, UnitAttribute attribute, in PlayerBonuses bonuses)
    {
        var level = bonuses.careerLevels?.GetValueOrDefault(baseCareer) ?? 0;
        if (level < 1) return;

        var percent = Math.Min(level, careerAdditionLevelUpConfigs.Count) * PERCENT_PER_LEVEL;
        attribute.physicalDamageAddition += percent;
        attribute.energyDamageAddition += percent;
        attribute.physicalDamageReduce += percent;
        attribute.energyDamageReduce += percent;
        attribute.dodge += percent;
        attribute.hp += Percent.OfScaledLast(attribute.hp, percent);
    }
}
