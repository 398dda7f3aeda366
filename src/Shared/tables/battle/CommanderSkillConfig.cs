namespace Frostline.Shared;

/// <summary>A commander skill's unlock level, cost and numbers.</summary>
[Configuable]
public sealed class CommanderSkillConfig
{
    public CommanderSkillType skillType;
    public int unlockLevel;
    public int energyCost;
    public int[] skillParams = [];
}
