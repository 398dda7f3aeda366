/*
 * Paints the two full-view layers around the map: a dusk gradient behind it, and a tint with
 * moving snow in front. Both make their gradient shader on the first draw, when the painter's
 * bounds are at hand, and keep it until OnDestroy. The snow stores no movement: Awake sets each
 * flake's start and speed, and Draw works out the position from the clock alone.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>The dusk behind the map, seen past its ends.</summary>
public sealed class DuskSky : Graphic
{
    private SKShader? m_Shader;

    protected override void OnDestroy() => m_Shader?.Dispose();

    protected override void Draw(Painter painter)
    {
        var bounds = painter.bounds;
        m_Shader ??= SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [SKColor.Parse("#0B1426"), SKColor.Parse("#2A3F6B"), SKColor.Parse("#C98A6B")], [0, 0.7f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = m_Shader };
        painter.canvas.DrawRect(bounds, paint);
    }
}

/// <summary>Flakes drifting across the screen, above the map and below the HUD.</summary>
public sealed class FallingSnow : Graphic
{
    private const int FlakeCount = 70;

    private readonly (float x, float y, float size, float speed)[] m_Flakes = new (float, float, float, float)[FlakeCount];

    protected override void Awake()
    {
        // A fixed seed, so the flakes start in the same places on every run.
        var random = new Random(7);
        for (var i = 0; i < FlakeCount; i++)
        {
            m_Flakes[i] = (random.NextSingle() * Stage.Width, random.NextSingle() * Stage.Height, 2 + random.NextSingle() * 4, 30 + random.NextSingle() * 60);
        }
    }

    private SKShader? m_Dusk;

    protected override void OnDestroy() => m_Dusk?.Dispose();

    protected override void Draw(Painter painter)
    {
        // The last warm light of the day at the top of the view, the night coming up from below.
        m_Dusk ??= SKShader.CreateLinearGradient(new SKPoint(0, painter.bounds.Top), new SKPoint(0, painter.bounds.Bottom),
            [SKColor.Parse("#FFB38A").WithAlpha(46), SKColor.Parse("#FFB38A").WithAlpha(0), SKColor.Parse("#0B1426").WithAlpha(60)],
            [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using (var dusk = new SKPaint { Shader = m_Dusk }) painter.canvas.DrawRect(painter.bounds, dusk);

        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) };
        var time = (float)Time.unscaledTime;
        var bounds = painter.bounds;
        foreach (var (x, y, size, speed) in m_Flakes)
        {
            // The remainder brings a flake that has left the bottom back in at the top, however
            // long the clock has run.
            var fall = (y + time * speed) % Stage.Height;
            var sway = MathF.Sin(time * 0.8f + y) * 14;
            // The added width keeps the remainder from going negative: x 3 with a sway of -14
            // gives -11, which comes back in 11 units from the right edge.
            painter.canvas.DrawCircle(bounds.Left + (x + sway + Stage.Width) % Stage.Width, bounds.Top + fall, size * 0.5f, paint);
        }
    }
}
