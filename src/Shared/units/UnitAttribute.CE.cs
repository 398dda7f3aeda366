/*
 * Boils a stat block down to one number by adding a survival, a damage and a defence score. The
 * scores are computed in single precision, and the fraction is dropped only when the sum becomes a
 * BigInteger. Speed and both penetrations do not count.
 */
using static Frostline.Shared.Percent;

namespace Frostline.Shared;

public sealed partial class UnitAttribute
{
    /// <summary>A mixed-damage career has both outputs but strikes with a blend of them, so this much does not count.</summary>
    private const float MIXED_DAMAGE_DISCOUNT = 0.42f;

    /// <summary>
    /// The division is between integers, so 11 hit points count as 1.
    /// </summary>
    private float survivalScore => ToFactor(damageReflection) * ToFloat(hp / 6) * ToFactor(hpRecover);

    private float defenceScore =>
        (ToFactor(energyDamageReduce) * ToFloat(energyDef) + ToFactor(physicalDamageReduce) * ToFloat(physicalDef))
        * ToFactor(dodge);

    private float damageScore =>
        OutputScore(physicalDamage, physicalDamageAddition) + OutputScore(energyDamage, energyDamageAddition);

    /// <summary>The block's combat effectiveness.</summary>
    public BigInteger CalculateCE() => new((double)(survivalScore + damageScore + defenceScore));

    /// <summary>
    /// Both terms are truncated separately before the subtraction.
    /// </summary>
    public BigInteger CalculateMixedCE() => CalculateCE() - new BigInteger((double)(MIXED_DAMAGE_DISCOUNT * damageScore));

    private float OutputScore(ulong output, float addition)
    {
        // With cri 50 and criDamage 150 this is 50 * 2 / 100 + 1 = 2. With hit 100 the next factor
        // is 1.5, so an output of 1000 without addition scores 1000 * 2 * 1.5 * 0.5 = 1500.
        var criticalFactor = cri * (criDamage / 150 + 1) / 100 + 1;
        var hitFactor = hit / 200 + 1;
        return ToFactor(addition) * ToFloat(output) * criticalFactor * hitFactor * 0.5f;
    }
}
