namespace Frostline.Game;

/// <summary>Lowers the energy damage that the bearer deals.</summary>
public sealed class EnergyDamageDownBuff : RateBuff
{
    public override BuffCategory buffCategory => BuffCategory.Debuff;

    protected override void Shift(float points) => target.attribute.energyDamageAddition += points;
}
