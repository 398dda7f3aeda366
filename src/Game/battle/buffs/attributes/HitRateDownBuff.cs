/*
 * Moves the hit rate through RateBuff, which negates the value because of the debuff category.
 */
namespace Frostline.Game;

/// <summary>Lowers the bearer's hit rate.</summary>
public sealed class HitRateDownBuff : RateBuff
{
    public override BuffCategory buffCategory => BuffCategory.Debuff;

    protected override void Shift(float points) => target.attribute.hit += points;
}
