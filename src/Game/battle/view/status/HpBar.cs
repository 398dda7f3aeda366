/*
 * Draws a hit point bar in layers: track, pale drain, coloured fill, then a shine over the upper
 * half. Setting the value records where the drain starts and when. Each draw works out the drain's
 * present length from the clock, so nothing has to be updated in between.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>A unit's hit points as a bar; what a hit took stays pale for a moment.</summary>
public sealed class HpBar : Graphic
{
    private const float RIM = 2;
    private const float DRAIN_PER_SECOND = 0.9f;
    private static readonly Color s_Track = Color.Hex("#0B1426E6");
    private static readonly Color s_Drain = Color.Hex("#FFF1D6");
    private static readonly Color s_Shine = Color.white.WithAlpha(0.28f);

    private float m_DrainFrom;
    private double m_DrainStart;

    /// <summary>From 0 to 1.</summary>
    public float value
    {
        get;
        set
        {
            (m_DrainFrom, m_DrainStart) = (Math.Max(drain, field), Time.time);
            // Must follow the line above, which still needs the old value: a fall from 1 to 0.55
            // drains from 1 and meets the new value after 0.5 seconds.
            field = value;
        }
    }

    private float drain => m_DrainFrom - (float)(Time.time - m_DrainStart) * DRAIN_PER_SECOND;

    public void SkipDrain() => m_DrainFrom = 0;

    protected override void Draw(Painter painter)
    {
        var inside = SKRect.Inflate(painter.bounds, -RIM, -RIM);
        Fill(painter, painter.bounds, 1, s_Track);
        if (drain > value) Fill(painter, inside, drain, s_Drain);
        Fill(painter, inside, value, color);
        Fill(painter, inside with { Bottom = inside.MidY - 1 }, value, s_Shine);
    }

    private static void Fill(Painter painter, SKRect area, float share, Color color)
    {
        if (share <= 0) return;

        var radius = area.Height / 3;
        painter.canvas.DrawRoundRect(area with { Right = area.Left + area.Width * share }, radius, radius, painter.Brush(color));
    }
}
