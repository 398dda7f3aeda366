/*
 * Paints a slug pointing along the node's x axis, so turning the node aims it. Draw layers trail,
 * halo, body and core from back to front, and game time varies only the halo's opacity.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>A robot's shot, drawn along its node's x axis: a red-hot slug with a short trail of sparks.</summary>
public sealed class BulletPainter : Graphic
{
    private static readonly SKColor s_Hot = SKColor.Parse("#FF5F6D");
    private static readonly SKColor s_Core = SKColor.Parse("#FFF1D6");

    protected override Rect drawnArea => new(new Vector2(-1), new Vector2(2));

    protected override void Draw(Painter painter)
    {
        var canvas = painter.canvas;
        using var paint = new SKPaint { IsAntialias = true };
        var flicker = 0.8f + 0.2f * MathF.Sin((float)Time.time * 30);
        for (var spark = 1; spark <= 4; spark++)
        {
            // Sparks lie further behind as they fade: opacity runs 150, 75, 50, 37 while the
            // radius shrinks from 0.085 to 0.04.
            MapInk.Fill(paint, s_Hot.WithAlpha((byte)(150 / spark)));
            canvas.DrawCircle(-0.12f * spark, 0, 0.1f - 0.015f * spark, paint);
        }

        MapInk.Fill(paint, s_Hot.WithAlpha((byte)(110 * flicker)));
        canvas.DrawCircle(0, 0, 0.22f, paint);
        MapInk.Fill(paint, s_Hot);
        canvas.DrawOval(0, 0, 0.16f, 0.1f, paint);
        MapInk.Fill(paint, s_Core);
        canvas.DrawOval(0.03f, 0, 0.08f, 0.05f, paint);
    }
}
