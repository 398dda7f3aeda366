using SkiaSharp;

namespace Frostline.Game;

/// <summary>Draws one piece of a map around its cell's centre, one world unit across.</summary>
public sealed class PiecePainter(PiecePainter.Kind kind) : Graphic
{
    public enum Kind { Start, Goal, Box, Crystal, SmallHeart, BigHeart }


    protected override Rect drawnArea => new(new Vector2(-1.2f), new Vector2(2.4f));

    protected override void Draw(Painter painter)
    {
        var canvas = painter.canvas;
        using var paint = new SKPaint { IsAntialias = true };
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Time.time * 4);
        switch (kind)
        {
            case Kind.Start:
                paint.Color = MapInk.panel.WithAlpha(150);
                canvas.DrawRoundRect(-0.9f, -0.6f, 1.8f, 1.2f, 0.2f, 0.2f, paint);
                MapInk.Stroke(paint, MapInk.ice, 0.06f);
                canvas.DrawRoundRect(-0.9f, -0.6f, 1.8f, 1.2f, 0.2f, 0.2f, paint);
                break;
            case Kind.Goal:
                paint.Color = MapInk.success.WithAlpha((byte)(70 + 60 * pulse));
                canvas.DrawCircle(0, 0, 0.95f, paint);
                MapInk.Stroke(paint, MapInk.success, 0.08f);
                canvas.DrawCircle(0, 0, 0.7f + 0.15f * pulse, paint);
                MapInk.Fill(paint, MapInk.snow);
                canvas.DrawRect(-0.05f, -0.8f, 0.1f, 1.1f, paint);
                MapInk.Fill(paint, MapInk.success);
                using (var flag = Paths.Polygon(new(0.05f, -0.8f), new(0.6f, -0.6f), new(0.05f, -0.4f)))
                {
                    canvas.DrawPath(flag, paint);
                }

                break;
            case Kind.Box:
                MapInk.Fill(paint, SKColors.Black.WithAlpha(60));
                canvas.DrawOval(0.05f, 0.36f, 0.42f, 0.12f, paint);
                MapInk.Fill(paint, SKColor.Parse("#8A5A2B"));
                canvas.DrawRoundRect(-0.4f, -0.3f, 0.8f, 0.64f, 0.08f, 0.08f, paint);
                MapInk.Fill(paint, MapInk.gold);
                canvas.DrawRect(-0.4f, -0.3f, 0.8f, 0.16f, paint);
                canvas.DrawRect(-0.06f, -0.3f, 0.12f, 0.64f, paint);
                MapInk.Fill(paint, SKColors.White.WithAlpha((byte)(120 * pulse)));
                canvas.DrawCircle(0.25f, -0.35f, 0.07f, paint);
                break;
            case Kind.Crystal:
                MapInk.Fill(paint, MapInk.ice.WithAlpha((byte)(60 + 50 * pulse)));
                canvas.DrawCircle(0, 0, 0.42f, paint);
                using (var gem = Paths.Polygon(new(0, -0.38f), new(0.22f, 0), new(0, 0.38f), new(-0.22f, 0)))
                {
                    MapInk.Fill(paint, MapInk.violet);
                    canvas.DrawPath(gem, paint);
                    MapInk.Stroke(paint, SKColors.White, 0.04f);
                    canvas.DrawPath(gem, paint);
                }

                break;
            default:
                var size = kind == Kind.BigHeart ? 0.42f : 0.3f;
                MapInk.Fill(paint, MapInk.danger.WithAlpha((byte)(50 + 40 * pulse)));
                canvas.DrawCircle(0, 0, size + 0.12f, paint);
                using (var heart = Paths.Heart(size))
                {
                    MapInk.Fill(paint, MapInk.danger);
                    canvas.DrawPath(heart, paint);
                }

                break;
        }
    }
}
