/*
 * Ties a personality to one kind of bonus and its size, and applies that bonus to a stat block in
 * place. UnitConfigBase finds the row through CharacterFactory and calls ApplyTo.
 */
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>The bonus of a personality.</summary>
[Configuable]
public sealed class PersonalityConfig : IDescriptor
{
    public Personality personality;
    public PersonalityAdditionType additionType;
    public int additionValue;

    [JsonIgnore] public string iconPath => $"个性_{personality.keyText}";

    /// <summary>
    /// Percentages are taken from the stats as they stand at the call, so growing the block before
    /// or after gives different results.
    /// </summary>
    public void ApplyTo(UnitAttribute attribute)
    {
        switch (additionType)
        {
            case PersonalityAdditionType.Hp:
                // Percent.Of truncates: 15 on 1000 hit points adds 150, but 10 on 5 hit points
                // adds 0.
                attribute.hp += Percent.Of(attribute.hp, additionValue);
                break;
            case PersonalityAdditionType.DualDamage:
                attribute.physicalDamage += Percent.Of(attribute.physicalDamage, additionValue);
                attribute.energyDamage += Percent.Of(attribute.energyDamage, additionValue);
                break;
            case PersonalityAdditionType.Critical:
                // Adds points, not a share of the rate: 5 with a value of 10 becomes 15.
                attribute.cri += additionValue;
                break;
            case PersonalityAdditionType.DualDefence:
                attribute.physicalDef += Percent.Of(attribute.physicalDef, additionValue);
                attribute.energyDef += Percent.Of(attribute.energyDef, additionValue);
                break;
            case PersonalityAdditionType.Dodge:
                attribute.dodge += additionValue;
                break;
            case PersonalityAdditionType.Speed:
                // The cast drops the fraction, so a speed of 15 with a value of 10 gains 1.
                attribute.speed += (int)(attribute.speed * 0.01f * additionValue);
                break;
        }
    }
}
