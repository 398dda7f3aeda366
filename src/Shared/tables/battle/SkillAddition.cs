namespace Frostline.Shared;

/// <summary>One level raise of a skill: labels and amounts, side by side.</summary>
public sealed class SkillAddition
{
    public string[] keys = [];
    public int[] values = [];
}
