/*
 * Creates the skill objects on first use and finds them, or their config rows, by SkillType.
 */
namespace Frostline.Game;

/// <summary>The shared skill objects and their table.</summary>
public static class SkillFactory
{
    /// <summary>
    /// OfType drops names for which Create yields null; FindSkill answers those types with the
    /// fallback.
    /// </summary>
    public static IReadOnlyList<SkillBase> allSkills =>
        field ??= [.. Enum.GetNames<SkillType>().Select(NamedTypes<SkillBase>.Create).OfType<SkillBase>()];

    /// <summary>
    /// First throws if NormalAttackSkill is missing from the list.
    /// </summary>
    public static SkillBase fallbackSkill => field ??= allSkills.OfType<NormalAttackSkill>().First();

    public static IReadOnlyList<SkillConfig> skillConfigs => ConfigLoader.Rows<SkillConfig>();

    public static SkillBase FindSkill(SkillType skillType) =>
        allSkills.FirstOrDefault(skill => skill.skillType == skillType) ?? fallbackSkill;

    public static SkillConfig? FindConfig(SkillType skillType) => skillConfigs.FirstOrDefault(row => row.skillType == skillType);
}
