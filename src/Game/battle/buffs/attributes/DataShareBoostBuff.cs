namespace Frostline.Game;

/// <summary>The bonus to both kinds of damage at either end of a <see cref="DataShareBuff"/>.</summary>
public sealed class DataShareBoostBuff : RateBuff
{
    protected override void Shift(float points)
    {
        target.attribute.physicalDamageAddition += points;
        target.attribute.energyDamageAddition += points;
    }
}
