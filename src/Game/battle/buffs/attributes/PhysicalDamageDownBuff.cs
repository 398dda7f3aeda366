namespace Frostline.Game;

/// <summary>Lowers the physical damage that the bearer deals.</summary>
public sealed class PhysicalDamageDownBuff : RateBuff
{
    public override BuffCategory buffCategory => BuffCategory.Debuff;

    protected override void Shift(float points) => target.attribute.physicalDamageAddition += points;
}
