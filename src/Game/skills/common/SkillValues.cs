namespace Frostline.Game;

/// <summary>Which level raises add to a value: (+L) both, (+L1) the first only, (+L2) the second only.</summary>
public enum Raise
{
    None,
    Both,
    First,
    Second,
}

/// <summary>Reads a skill's numbers at its level, and writes them into its description.</summary>
public static class SkillValues
{
    /// <summary>
    /// One number per mark, in the row's order. A raise adds its k-th value to the k-th number that it raises.
    /// </summary>
    public static int[] ReadValues(this SkillBase skill, params Raise[] marks)
    {
        var row = skill.skillConfig;
        var values = new int[marks.Length];
        var (first, second) = (0, 0);
        for (var i = 0; i < marks.Length; i++)
        {
            values[i] = row.values[i];
            if (marks[i] is Raise.Both or Raise.First && first++ is var k && skill.skillLevel >= 1) values[i] += row.addition1.values[k];
            if (marks[i] is Raise.Both or Raise.Second && second++ is var j && skill.skillLevel >= 2) values[i] += row.addition2.values[j];
        }

        return values;
    }

    public static string Percent(int value, Color color) => $"{value}%".Colorful(color);

    public static string Plain(int value, Color color) => $"{value}".Colorful(color);

    public static string Describe(this SkillBase skill, params object[] arguments) =>
        string.Format(skill.GetRawDescription(), arguments);
}
