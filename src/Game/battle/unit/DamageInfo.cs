namespace Frostline.Game;

/// <summary>One hit or miss, as rolled by the damage formulas and applied by <see cref="BattleUnit.ApplyDamage"/>.</summary>
public struct DamageInfo
{
    public long uuid;

    /// <summary>Only decides which numbers are shown: both parts are always dealt.</summary>
    public DamageType damageType;

    public bool isNormalAttack;
    public ulong physicalDamage;
    public ulong energyDamage;
    public bool isHit;
    public bool isCri;
    public bool isIndirect;

    /// <summary>Null for a burn whose igniter has left the field.</summary>
    public BattleUnit? damageSource;

    /// <summary>Reaching 0 hit points does not start the death sequence yet: more blows are coming.</summary>
    public bool skipDead;

    public bool isCommander;
    public bool isReflection;

    /// <summary>Null for the source's own effects.</summary>
    public AttackEffects? effects;

    public readonly ulong total => physicalDamage + energyDamage;

    public void Scale(float factor)
    {
        physicalDamage = physicalDamage.Times(factor);
        energyDamage = energyDamage.Times(factor);
    }
}
