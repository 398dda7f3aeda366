/*
 * Turns an attribute rate into a bonus along a flattening curve and adds it to the one attribute
 * that the row's type selects.
 */
namespace Frostline.Shared;

/// <summary>A bonus for all monsters of a level, which saturates as they grow stronger.</summary>
[Configuable]
public sealed class MonsterSpecialConfig
{
    public AttributeType type;
    public float a;
    public float b;

    /// <summary>
    /// With positive a and b the result climbs towards 1 / b but stays below it before rounding: a
    /// = 3, b = 2 and a rate of 1 give 1 / 5 = 0.2.
    /// </summary>
    public float CalculateSpeicalValue(float attrRate) => (float)Math.Round((double)(attrRate / (a + b * attrRate)), 3);

    public void ApplySpeicalValue(UnitAttribute attribute, float attrRate)
    {
        var value = CalculateSpeicalValue(attrRate);
        switch (type)
        {
            case AttributeType.PhysicalDamageReduce:
                attribute.physicalDamageReduce += value * 100;
                break;
            case AttributeType.EnergyDamageReduce:
                attribute.energyDamageReduce += value * 100;
                break;
            case AttributeType.Speed:
                // Speed grows by a share of itself, cut to a whole number, while the other cases
                // add value * 100 points: 0.2 turns 99 into 118.
                attribute.speed += (int)(value * attribute.speed);
                break;
            case AttributeType.DodgeRate:
                attribute.dodge += value * 100;
                break;
            case AttributeType.DamageReflection:
                attribute.damageReflection += value * 100;
                break;
            case AttributeType.HitRate:
                attribute.hit += value * 100;
                break;
        }
    }
}
