/*
 * Holds the stats and the operations that combine them: clearing, adding another block, growing by
 * a rate and applying a single equipment entry. CalculateAttributeGrowth chains them by resetting
 * the target, appending the base, then growing by level and by rarity. Each growth truncates to
 * whole numbers, so the steps cannot be merged freely: 105 grown twice by 1.5 gives 157 and then
 * 235, while one growth by 2.25 gives 236. A new stat needs a line in Reset and Append, and in
 * Growth or ApplyEntry if those should affect it.
 */
namespace Frostline.Shared;

/// <summary>The stats of a unit or a bonus, the floats in percent. Operations change the block and return it.</summary>
public sealed partial class UnitAttribute
{
    public ulong hp;
    public ulong physicalDamage;
    /// <summary>
    /// Points from several sources add up, and CalculateCE turns the sum into a factor: 50 becomes
    /// 1.5.
    /// </summary>
    public float physicalDamageAddition;
    public ulong physicalDef;
    public float physicalDamageReduce;
    public float physicalPenetration;
    public ulong energyDamage;
    public float energyDamageAddition;
    public ulong energyDef;
    public float energyDamageReduce;
    public float energyPenetration;
    /// <summary>
    /// Growth leaves speed alone; a Speed entry or a personality scales it and truncates to a whole
    /// number.
    /// </summary>
    public int speed;
    public float cri;
    public float criDamage;
    public float dodge;
    public float hit;
    public float damageReflection;
    public float hpRecover;

    /// <summary>Fills <paramref name="attribute"/> with a base block grown to a level and a rarity.</summary>
    public static void CalculateAttributeGrowth(UnitAttribute baseAttribute, int level, int rarity, UnitAttribute attribute) =>
        attribute.Reset().Append(baseAttribute)
            .Growth(ConfigLoader.GetLevelUpConsumeConfig(level).attrGrowth)
            .Growth(ConfigLoader.GetRarityGrowth(rarity));

    /// <summary>
    /// A shallow copy is enough for these fields because they are plain numbers; a field of a
    /// reference type would be shared with the copy.
    /// </summary>
    public UnitAttribute Clone() => (UnitAttribute)MemberwiseClone();

    /// <summary>
    /// CalculateAttributeGrowth clears its target before reading the base, so the two must be
    /// different objects, or the base is lost.
    /// </summary>
    public UnitAttribute Reset()
    {
        hp = physicalDamage = physicalDef = energyDamage = energyDef = 0;
        physicalDamageAddition = physicalDamageReduce = physicalPenetration = 0;
        energyDamageAddition = energyDamageReduce = energyPenetration = 0;
        cri = criDamage = dodge = hit = damageReflection = hpRecover = 0;
        speed = 0;
        return this;
    }

    public UnitAttribute Append(UnitAttribute? other)
    {
        // A missing bonus adds nothing, and the chain of calls can go on.
        if (other == null) return this;

        hp += other.hp;
        physicalDamage += other.physicalDamage;
        physicalDamageAddition += other.physicalDamageAddition;
        physicalDef += other.physicalDef;
        physicalDamageReduce += other.physicalDamageReduce;
        physicalPenetration += other.physicalPenetration;
        energyDamage += other.energyDamage;
        energyDamageAddition += other.energyDamageAddition;
        energyDef += other.energyDef;
        energyDamageReduce += other.energyDamageReduce;
        energyPenetration += other.energyPenetration;
        speed += other.speed;
        cri += other.cri;
        criDamage += other.criDamage;
        dodge += other.dodge;
        hit += other.hit;
        damageReflection += other.damageReflection;
        hpRecover += other.hpRecover;
        return this;
    }

    /// <summary>Multiplies hit points, both outputs and both defences.</summary>
    public UnitAttribute Growth(float growthRate)
    {
        // The value passes through a float, which holds whole numbers exactly only up to
        // 16,777,216: even a rate of 1 turns 16,777,217 into 16,777,216.
        hp = Percent.Scale(hp, growthRate);
        physicalDamage = Percent.Scale(physicalDamage, growthRate);
        energyDamage = Percent.Scale(energyDamage, growthRate);
        physicalDef = Percent.Scale(physicalDef, growthRate);
        energyDef = Percent.Scale(energyDef, growthRate);
        return this;
    }

    /// <summary>Applies an equipment entry: a percentage of a base stat as it stands, or points on a rate.</summary>
    public void ApplyEntry(EntryType entry, float value)
    {
        // Only the arms that scale a stat use the factor; the arms for rates add the value itself.
        // Scaling entries therefore compound, so two of 10 take 1000 hit points to 1100 and then
        // 1210, while two of 10 on cri add 20.
        var factor = Percent.ToFactor(value);
        // The arms do their work by assigning to the fields, and the result of the switch is
        // discarded. An entry without an arm changes nothing.
        _ = entry switch
        {
            EntryType.PhysicalDamage => physicalDamage = Percent.Scale(physicalDamage, factor),
            EntryType.EnergyDamage => energyDamage = Percent.Scale(energyDamage, factor),
            EntryType.PhysicalDef => physicalDef = Percent.Scale(physicalDef, factor),
            EntryType.EnergyDef => energyDef = Percent.Scale(energyDef, factor),
            EntryType.PhysicalDamageAddition => physicalDamageAddition += value,
            EntryType.EnergyDamageAddition => energyDamageAddition += value,
            EntryType.PhysicalDamageReduce => physicalDamageReduce += value,
            EntryType.EnergyDamageReduce => energyDamageReduce += value,
            EntryType.Hp => hp = Percent.Scale(hp, factor),
            EntryType.Speed => speed = (int)(factor * speed),
            EntryType.CriRate => cri += value,
            EntryType.DodgeRate => dodge += value,
            EntryType.DamageReflection => damageReflection += value,
            EntryType.HpRecoverPerRound => hpRecover += value,
            EntryType.CriDamage => criDamage += value,
            EntryType.HitRate => hit += value,
            _ => 0,
        };
    }
}
