namespace Frostline.Game;

/// <summary>Raises the physical damage that the bearer deals.</summary>
public sealed class PhysicalDamageUpBuff : RateBuff
{
    protected override void Shift(float points) => target.attribute.physicalDamageAddition += points;
}
