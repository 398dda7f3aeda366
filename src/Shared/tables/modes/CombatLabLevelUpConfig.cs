namespace Frostline.Shared;

/// <summary>The price of one combat-lab level and what it adds to every hero.</summary>
[Configuable]
public sealed class CombatLabLevelUpConfig
{
    public int level;
    public int cost;
    public ulong hp;
    public ulong physicalDamage;
    public ulong energyDamage;
    public ulong physicalDef;
    public ulong energyDef;
}
