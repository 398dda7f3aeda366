namespace Frostline.Shared;

/// <summary>A skill's numbers, and what its two level raises add to them.</summary>
[Configuable]
public sealed class SkillConfig
{
    public SkillType skillType;
    public DamageType damageType;
    public int[] values = [];
    public SkillAddition addition1 = new();
    public SkillAddition addition2 = new();
}
