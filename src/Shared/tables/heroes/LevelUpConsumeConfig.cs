namespace Frostline.Shared;

/// <summary>The cost of leaving a hero level, and the total growth factor at it.</summary>
[Configuable]
public sealed class LevelUpConsumeConfig
{
    public int level;
    public ulong gold;
    public ulong expBook;
    public float attrGrowth;
}
