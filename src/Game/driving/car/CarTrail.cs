/*
 * Records where the car has been and draws a pair of wheel marks at each place. Update first drops
 * expired marks, then adds one if the trail is emitting and the car is alive, moving and far
 * enough from the last mark. Stop only ends the laying, so Update and Draw go on fading what is
 * there.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>Track marks behind the car, laid along its heading while it emits; marks already laid fade out on their own.</summary>
public sealed class CarTrail(Car car, Color markColor, float lifeSeconds) : Graphic
{
    private const float MarkSpacing = 0.18f;
    private const int MaxMarks = 160;

    /// <summary>
    /// Oldest first: the spacing check reads the last entry and the limit removes the first.
    /// </summary>
    private readonly List<(Vector2 at, float heading, double time)> m_Marks = [];

    public bool isEmitting { get; private set; }

    /// <summary>The start rotation of new marks, in degrees.</summary>
    public float heading { get; set; }

    public void Play() => isEmitting = true;

    public void Stop() => isEmitting = false;

    protected override Rect drawnArea => new(new Vector2(-1000), new Vector2(2000));

    protected override void Update()
    {
        m_Marks.RemoveAll(mark => Time.time - mark.time > lifeSeconds);
        if (!isEmitting || !car.isMoving || car.isDead) return;

        var at = car.node.localPosition;
        // Spacing goes by distance, not by frame, so a slow car does not pile up marks; 160 of
        // them cover at least about 28.6 units between neighbours.
        if (m_Marks.Count > 0 && Vector2.Distance(m_Marks[^1].at, at) < MarkSpacing) return;
        if (m_Marks.Count >= MaxMarks) m_Marks.RemoveAt(0);
        m_Marks.Add((at, heading, Time.time));
    }

    protected override void Draw(Painter painter)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (at, angle, time) in m_Marks)
        {
            var fade = 1 - (float)((Time.time - time) / lifeSeconds);
            paint.Color = markColor.WithAlpha(markColor.a * Math.Clamp(fade, 0, 1));
            var radians = float.DegreesToRadians(angle);
            // Points to the car's right: heading 0 gives (0.36, 0) and heading 90 gives (0, 0.36).
            var side = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * 0.36f;
            foreach (var wheel in new[] { at - side, at + side })
            {
                painter.canvas.Save();
                painter.canvas.Translate(wheel.X, -wheel.Y);
                // Canvas angles run clockwise and headings counter-clockwise, so the angle is
                // negated like y above.
                painter.canvas.RotateDegrees(-angle);
                painter.canvas.DrawRect(-0.11f, -0.04f, 0.22f, 0.08f, paint);
                painter.canvas.Restore();
            }
        }
    }
}
