/*
 * Draws the vehicle from plain shapes and keeps the small clocks behind its effects. Car sets the
 * animation, shield, death and time scale and triggers sparks; Update advances only the tracks,
 * while Draw works out blink, smoke and sparks from Time.time. Shapes are painted back to front,
 * from shadow and tracks to body, lights or smoke, shield ring and sparks. On the canvas y grows
 * downwards, so the front of the car is at negative y.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>The crawler's figure, drawn facing up: tracks that roll while it moves, an amber cabin, a blink while shielded.</summary>
public sealed class CarPainter : Graphic
{
    private static readonly SKColor s_Track = SKColor.Parse("#1A2438");
    private static readonly SKColor s_Body = SKColor.Parse("#FFB347");
    private static readonly SKColor s_BodyShade = SKColor.Parse("#D98A2B");
    private static readonly SKColor s_Glass = SKColor.Parse("#5FD4FF");
    private static readonly SKColor s_Light = SKColor.Parse("#FFF4C8");

    /// <summary>
    /// From 0 up to 1, the part of one cleat gap that the tracks have rolled.
    /// </summary>
    private float m_TrackPhase;
    private double m_SparkUntil;
    private Vector2 m_SparkAt;
    /// <summary>
    /// NaN means alive; a real time means dead since then and is the start of the smoke.
    /// </summary>
    private double m_DeathAt = double.NaN;

    public string animation { get; private set; } = Car.IDLE_STATE;

    public float timeScale { get; set; } = 1;

    public bool isInvincible { get; set; }

    public void SetAnimation(string name, bool loop) => animation = name;

    public void PlayDeath() => m_DeathAt = Time.time;

    public void StopDeath() => m_DeathAt = double.NaN;

    /// <summary>A flash of sparks at a point in the car's own units.</summary>
    public void Spark(Vector2 at) => (m_SparkAt, m_SparkUntil) = (at, Time.time + 0.25);

    protected override Rect drawnArea => new(new Vector2(-1.5f), new Vector2(3));

    protected override void Update()
    {
        // Six gaps a second at normal time scale; at 0, as set on death, the tracks stand still.
        if (animation == Car.MOVE_STATE) m_TrackPhase = (m_TrackPhase + Time.deltaTime * 6 * timeScale) % 1;
    }

    protected override void Draw(Painter painter)
    {
        var canvas = painter.canvas;
        // One paint serves every shape, so each step has to set the colour, and the style where it
        // differs, before drawing.
        using var paint = new SKPaint { IsAntialias = true };
        var isDead = !double.IsNaN(m_DeathAt);
        // Changes every 0.1 s: at 2.05 s the number is 20, even and dim; at 2.15 s it is 21 and
        // full.
        var blink = isInvincible && !isDead && (int)(Time.time * 10) % 2 == 0;
        var alpha = (byte)(blink ? 110 : 255);

        paint.Color = SKColors.Black.WithAlpha(60);
        canvas.DrawRoundRect(-0.42f, -0.5f, 0.92f, 1.12f, 0.2f, 0.2f, paint);

        foreach (var side in new[] { -0.36f, 0.36f })
        {
            paint.Color = s_Track.WithAlpha(alpha);
            canvas.DrawRoundRect(side - 0.13f, -0.55f, 0.26f, 1.1f, 0.1f, 0.1f, paint);
            paint.Color = SKColor.Parse("#3A4A66").WithAlpha(alpha);
            for (var i = 0; i < 6; i++)
            {
                // Cleats move from front to rear. At phase 1 each would lie where the next one
                // started, so the wrap to 0 does not show.
                var y = -0.5f + ((i + m_TrackPhase) / 6f) * 1.0f;
                canvas.DrawRect(side - 0.11f, y, 0.22f, 0.05f, paint);
            }
        }

        paint.Color = (isDead ? SKColor.Parse("#5A5048") : s_BodyShade).WithAlpha(alpha);
        canvas.DrawRoundRect(-0.26f, -0.46f, 0.52f, 0.96f, 0.14f, 0.14f, paint);
        paint.Color = (isDead ? SKColor.Parse("#6E625A") : s_Body).WithAlpha(alpha);
        canvas.DrawRoundRect(-0.24f, -0.44f, 0.48f, 0.8f, 0.12f, 0.12f, paint);
        paint.Color = (isDead ? SKColor.Parse("#3B3F48") : s_Glass).WithAlpha(alpha);
        canvas.DrawRoundRect(-0.17f, -0.34f, 0.34f, 0.22f, 0.06f, 0.06f, paint);
        paint.Color = SKColors.White.WithAlpha((byte)(alpha * 0.6f));
        canvas.DrawRect(-0.13f, -0.31f, 0.1f, 0.05f, paint);

        if (!isDead)
        {
            paint.Color = s_Light.WithAlpha(60);
            using var beam = Paths.Polygon(new(-0.15f, -0.46f), new(-0.45f, -1.25f), new(0.45f, -1.25f), new(0.15f, -0.46f));
            canvas.DrawPath(beam, paint);
            paint.Color = s_Light;
            canvas.DrawCircle(-0.14f, -0.45f, 0.05f, paint);
            canvas.DrawCircle(0.14f, -0.45f, 0.05f, paint);
        }
        else
        {
            var age = (float)(Time.time - m_DeathAt);
            for (var i = 0; i < 4; i++)
            {
                // Four puffs a quarter cycle apart, each rising again after 1 / 0.6, about 1.7 s.
                // Halfway up, a puff has alpha 80 and radius 0.22. This uses Time.time, so it goes
                // on while timeScale is 0.
                var rise = (age * 0.6f + i * 0.25f) % 1;
                paint.Color = SKColor.Parse("#8FA9C9").WithAlpha((byte)(160 * (1 - rise)));
                canvas.DrawCircle(0.05f * i - 0.08f, -rise * 0.9f, 0.12f + rise * 0.2f, paint);
            }
        }

        if (isInvincible && !isDead)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 0.05f;
            paint.Color = SKColor.Parse("#5FD4FF").WithAlpha(150);
            canvas.DrawCircle(0, 0, 0.72f, paint);
            paint.Style = SKPaintStyle.Fill;
        }

        if (Time.time < m_SparkUntil)
        {
            paint.Color = SKColor.Parse("#FFF4C8");
            paint.StrokeWidth = 0.05f;
            paint.Style = SKPaintStyle.Stroke;
            // The spark point has y upwards and the canvas y downwards, hence the sign.
            var at = new SKPoint(m_SparkAt.X, -m_SparkAt.Y);
            for (var ray = 0; ray < 8; ray++)
            {
                // Eight rays, 45 degrees apart, each from 0.08 to 0.3 units off the contact point.
                var angle = ray * MathF.PI / 4;
                canvas.DrawLine(at.X + MathF.Cos(angle) * 0.08f, at.Y + MathF.Sin(angle) * 0.08f,
                    at.X + MathF.Cos(angle) * 0.3f, at.Y + MathF.Sin(angle) * 0.3f, paint);
            }
        }
    }
}
