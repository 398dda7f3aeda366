namespace Frostline.Game;

/// <summary>Raises the energy damage that the bearer deals.</summary>
public sealed class EnergyDamageUpBuff : RateBuff
{
    protected override void Shift(float points) => target.attribute.energyDamageAddition += points;
}
