namespace Frostline.Game;

/// <summary>Reads a skill's numbers from its row at the skill's level, and writes them into its description.</summary>
public static class SkillValues
{
    /// <summary>
    /// One value for each mark, from the row's values in order. A bonus is the next entry of its addition among the
    /// values that it raises, so a row lists its bonuses in the order of the values they raise.
    /// </summary>
    public static int[] ReadValues(this SkillBase skill, params ReadOnlySpan<Raise> marks)
    {
        var (config, level) = (skill.skillConfig, skill.skillLevel);
        var result = new int[marks.Length];
        var (first, second) = (0, 0);
        for (var i = 0; i < marks.Length; i++)
        {
            result[i] = config.values[i];
            if (marks[i] is Raise.Both or Raise.First)
            {
                if (level >= 1) result[i] += config.addition1.values[first];
                first++;
            }

            if (marks[i] is Raise.Both or Raise.Second)
            {
                if (level >= 2) result[i] += config.addition2.values[second];
                second++;
            }
        }

        return result;
    }

    /// <summary>The raw description filled with the arguments, each already written by one of the forms below.</summary>
    public static string Describe(this SkillBase skill, params object[] arguments) =>
        string.Format(skill.GetRawDescription(), arguments);

    public static string Percent(int value, Color color) => $"{value}%".Colorful(color);

    public static string Number(int value, Color color) => $"{value}".Colorful(color);

    public static string Physical(int percent) => Percent(percent, ColorDefine.PHYSICAL_DAMAGE_COLOR);

    public static string Energy(int percent) => Percent(percent, ColorDefine.ENERGY_DAMAGE_COLOR);

    public static string Heal(int percent) => Percent(percent, ColorDefine.HEAL_COLOR);

    /// <summary>Chances, buff values and other shares.</summary>
    public static string Mixed(int percent) => Percent(percent, ColorDefine.MIX_DAMAGE_COLOR);
}
