/*
 * Draws a beam from points and a width that its owner supplies through SetPoints, with a
 * separately placed glow at endPoint. Play and Stop govern only the end glows; the line itself
 * lasts as long as the width is above zero. A fading Stop records the game time, and Draw works
 * out the glow's strength from it.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>The beam of a laser robot: a line between two points with a white-hot core, and a glow at each end.</summary>
public sealed class LaserBeamPainter : Graphic
{
    private static readonly SKColor s_Outer = SKColor.Parse("#FF3B4E");
    private static readonly SKColor s_Core = SKColor.Parse("#FFE6E9");

    private Vector2 m_From;
    private Vector2 m_To;
    private float m_Width;
    private const float FadeSeconds = 0.3f;

    private bool m_IsPlaying;
    private double m_StoppedAt = double.NegativeInfinity;

    /// <summary>Whether the glow where the beam leaves the robot shows: not when the robot faces away.</summary>
    public bool showsStart { get; set; } = true;

    public Vector2 endPoint { get; set; }

    public float width => m_Width;

    public void SetPoints(Vector2 from, Vector2 to, float width) => (m_From, m_To, m_Width) = (from, to, width);

    public void Play() => m_IsPlaying = true;

    /// <summary>The end glows go out at once, or fade.</summary>
    public void Stop(bool immediately)
    {
        // Recorded only while playing, so a repeated Stop can't restart the fade. Negative
        // infinity makes the elapsed time infinite, which clamps the glow to zero.
        if (m_IsPlaying) m_StoppedAt = immediately ? double.NegativeInfinity : Time.time;
        m_IsPlaying = false;
    }

    protected override Rect drawnArea =>
        Rect.FromCorners(Vector2.Min(m_From, m_To) - new Vector2(1), Vector2.Max(m_From, m_To) + new Vector2(1));

    protected override void Draw(Painter painter)
    {
        if (m_Width <= 0) return;

        var canvas = painter.canvas;
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        var flicker = 0.85f + 0.15f * MathF.Sin((float)Time.time * 40);
        // Points are held with y up, while the canvas has y down.
        var (from, to) = (new SKPoint(m_From.X, -m_From.Y), new SKPoint(m_To.X, -m_To.Y));
        MapInk.Stroke(paint, s_Outer.WithAlpha((byte)(90 * flicker)), m_Width * 0.5f);
        canvas.DrawLine(from, to, paint);
        MapInk.Stroke(paint, s_Outer, m_Width * 0.22f);
        canvas.DrawLine(from, to, paint);
        MapInk.Stroke(paint, s_Core, m_Width * 0.09f);
        canvas.DrawLine(from, to, paint);
        // Full while playing, then linear: 0.15 seconds after a fading Stop the glow is at 0.5.
        var glow = m_IsPlaying ? 1 : 1 - (float)Math.Clamp((Time.time - m_StoppedAt) / FadeSeconds, 0, 1);
        if (glow <= 0) return;

        MapInk.Fill(paint, s_Outer.WithAlpha((byte)(150 * flicker * glow)));
        if (showsStart) canvas.DrawCircle(from, m_Width * 0.28f, paint);
        canvas.DrawCircle(new SKPoint(endPoint.X, -endPoint.Y), m_Width * 0.22f, paint);
        MapInk.Fill(paint, s_Core.WithAlpha((byte)(255 * glow)));
        if (showsStart) canvas.DrawCircle(from, m_Width * 0.1f, paint);
        canvas.DrawCircle(new SKPoint(endPoint.X, -endPoint.Y), m_Width * 0.08f, paint);
    }
}
