namespace Frostline.Game;

/// <summary>Raises the bearer's dodge rate.</summary>
public sealed class DodgeRateUpBuff : RateBuff
{
    protected override void Shift(float points) => target.attribute.dodge += points;
}
