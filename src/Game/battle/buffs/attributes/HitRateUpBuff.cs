namespace Frostline.Game;

/// <summary>Raises the bearer's hit rate.</summary>
public sealed class HitRateUpBuff : RateBuff
{
    protected override void Shift(float points) => target.attribute.hit += points;
}
