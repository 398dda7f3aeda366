using SkiaSharp;

namespace Frostline.Game;

/// <summary>Draws the pieces of a special event's map: encounters in red, the two kinds of boxes, the story marker.</summary>
public sealed class EventPiecePainter(EventPiecePainter.Kind kind) : Graphic
{
    public enum Kind { Encounter, Supply, Amplification, Dialogue }


    protected override Rect drawnArea => new(new Vector2(-1.2f), new Vector2(2.4f));

    protected override void Draw(Painter painter)
    {
        var canvas = painter.canvas;
        using var paint = new SKPaint { IsAntialias = true };
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Time.time * 3);
        MapInk.Fill(paint, SKColors.Black.WithAlpha(60));
        canvas.DrawOval(0.05f, 0.4f, 0.46f, 0.13f, paint);
        switch (kind)
        {
            case Kind.Encounter:
                MapInk.Fill(paint, MapInk.danger.WithAlpha((byte)(50 + 60 * pulse)));
                canvas.DrawCircle(0, 0, 0.62f + 0.08f * pulse, paint);
                MapInk.Fill(paint, MapInk.dark);
                canvas.DrawCircle(0, 0, 0.46f, paint);
                MapInk.Stroke(paint, MapInk.danger, 0.08f);
                canvas.DrawCircle(0, 0, 0.46f, paint);
                MapInk.Fill(paint, MapInk.danger);
                using (var left = Paths.Polygon(new(-0.3f, -0.3f), new(-0.2f, -0.3f), new(0.3f, 0.24f), new(0.2f, 0.3f)))
                {
                    canvas.DrawPath(left, paint);
                }

                using (var right = Paths.Polygon(new(0.3f, -0.3f), new(0.2f, -0.3f), new(-0.3f, 0.24f), new(-0.2f, 0.3f)))
                {
                    canvas.DrawPath(right, paint);
                }

                break;
            case Kind.Supply:
                MapInk.Fill(paint, MapInk.snow);
                canvas.DrawRoundRect(-0.38f, -0.3f, 0.76f, 0.62f, 0.1f, 0.1f, paint);
                MapInk.Stroke(paint, MapInk.success, 0.06f);
                canvas.DrawRoundRect(-0.38f, -0.3f, 0.76f, 0.62f, 0.1f, 0.1f, paint);
                MapInk.Fill(paint, MapInk.success);
                canvas.DrawRect(-0.07f, -0.2f, 0.14f, 0.42f, paint);
                canvas.DrawRect(-0.21f, -0.06f, 0.42f, 0.14f, paint);
                MapInk.Fill(paint, SKColors.White.WithAlpha((byte)(140 * pulse)));
                canvas.DrawCircle(0.26f, -0.34f, 0.06f, paint);
                break;
            case Kind.Amplification:
                MapInk.Fill(paint, MapInk.violet.WithAlpha((byte)(50 + 50 * pulse)));
                canvas.DrawCircle(0, 0, 0.55f, paint);
                MapInk.Fill(paint, SKColor.Parse("#2A1F4D"));
                canvas.DrawRoundRect(-0.36f, -0.32f, 0.72f, 0.64f, 0.1f, 0.1f, paint);
                MapInk.Fill(paint, MapInk.violet);
                using (var arrow = Paths.Polygon(new(0, -0.26f), new(0.22f, 0.02f), new(0.08f, 0.02f), new(0.08f, 0.22f), new(-0.08f, 0.22f),
                           new(-0.08f, 0.02f), new(-0.22f, 0.02f)))
                {
                    canvas.DrawPath(arrow, paint);
                }

                break;
            default:
                MapInk.Fill(paint, MapInk.ice.WithAlpha((byte)(40 + 40 * pulse)));
                canvas.DrawCircle(0, 0, 0.5f, paint);
                MapInk.Fill(paint, MapInk.snow);
                canvas.DrawRoundRect(-0.34f, -0.3f, 0.68f, 0.44f, 0.14f, 0.14f, paint);
                using (var tail = Paths.Polygon(new(-0.12f, 0.12f), new(0.06f, 0.12f), new(-0.16f, 0.32f)))
                {
                    canvas.DrawPath(tail, paint);
                }

                MapInk.Fill(paint, MapInk.dark);
                for (var dot = -1; dot <= 1; dot++) canvas.DrawCircle(dot * 0.16f, -0.08f, 0.045f, paint);
                break;
        }
    }
}
