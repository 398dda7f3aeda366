/*
 * Takes a percentage off speed and remembers the amount, so that removal returns the same figure.
 */
namespace Frostline.Game;

/// <summary>Lowers the bearer's speed by a percentage.</summary>
public sealed class SpeedDownBuff : BuffBase
{
    private long m_Percent;
    private int m_Val;

    public override BuffCategory buffCategory => BuffCategory.Debuff;

    public override void OnAdded()
    {
        m_Percent = value;
        ApplyToAttribute();
    }

    public override void ApplyToAttribute()
    {
        // Drops the fraction: 10 percent of 105 takes 10, not 10.5.
        m_Val = (int)(target.attribute.speed * 0.01f * m_Percent);
        target.attribute.speed -= m_Val;
    }

    public override void OnRemoved() => target.attribute.speed += m_Val;
}
