namespace Frostline.Game;

/// <summary>Raises the bearer's critical rate.</summary>
public sealed class CritRateUpBuff : RateBuff
{
    protected override void Shift(float points) => target.attribute.cri += points;
}
