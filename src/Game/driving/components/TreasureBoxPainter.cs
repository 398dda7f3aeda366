/*
 * Draws a treasure box in code, in one of two looks chosen by its level, with a glint that swells
 * and fades. Each frame Draw works out one pulse from the game clock, lays the ground shadow and
 * hands canvas, paint and pulse to DrawLow or DrawHigh. Both build the box from back to front, so
 * the order of the calls decides what covers what. One paint serves the whole drawing, so each
 * part sets its colour before it draws.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>
/// The two looks of a treasure box: a low one, a wooden supply crate with amber straps, and a high one, a steel strongbox
/// with gold corners and an ice-blue lock that glows.
/// </summary>
public sealed class TreasureBoxPainter : ComponentFigure
{
    private static readonly SKColor s_Wood = SKColor.Parse("#8A5A2B");
    private static readonly SKColor s_WoodDark = SKColor.Parse("#5E3A1A");
    private static readonly SKColor s_Steel = SKColor.Parse("#3B5A8C");
    private static readonly SKColor s_SteelLight = SKColor.Parse("#6E93CC");

    /// <summary>
    /// Static because the table is the same for each box: the idle state is its one entry.
    /// </summary>
    private static readonly Dictionary<string, float> s_Animations = new() { [ComponentBase.IDLE_STATE] = 1 };

    public MapTreasureBox.Level level { get; set; }

    protected override IReadOnlyDictionary<string, float> animations => s_Animations;

    protected override Rect drawnArea => new(new Vector2(-1.2f), new Vector2(2.4f));

    protected override void Draw(Painter painter)
    {
        var canvas = painter.canvas;
        using var paint = new SKPaint { IsAntialias = true };
        // Swings between 0 and 1, once in about 1.6 seconds (2π / 4). The alphas below rely on
        // that range to fit a byte.
        var pulse = 0.5f + 0.5f * MathF.Sin((float)Time.time * 4);
        MapInk.Fill(paint, SKColors.Black.WithAlpha(60));
        canvas.DrawOval(0.05f, 0.36f, 0.46f, 0.13f, paint);
        if (level == MapTreasureBox.Level.High) DrawHigh(canvas, paint, pulse);
        else DrawLow(canvas, paint, pulse);
    }

    private static void DrawLow(SKCanvas canvas, SKPaint paint, float pulse)
    {
        MapInk.Fill(paint, s_WoodDark);
        canvas.DrawRoundRect(-0.42f, -0.3f, 0.84f, 0.66f, 0.08f, 0.08f, paint);
        MapInk.Fill(paint, s_Wood);
        canvas.DrawRoundRect(-0.38f, -0.27f, 0.76f, 0.58f, 0.06f, 0.06f, paint);
        MapInk.Stroke(paint, s_WoodDark, 0.03f);
        // Two seams, at y -0.08 and 0.11, split the 0.58 high front into three boards.
        for (var plank = 1; plank < 3; plank++) canvas.DrawLine(-0.38f, -0.27f + plank * 0.19f, 0.38f, -0.27f + plank * 0.19f, paint);
        MapInk.Fill(paint, MapInk.gold);
        canvas.DrawRect(-0.42f, -0.3f, 0.84f, 0.14f, paint);
        canvas.DrawRect(-0.06f, -0.3f, 0.12f, 0.66f, paint);
        MapInk.Fill(paint, MapInk.snow);
        canvas.DrawOval(-0.1f, -0.32f, 0.26f, 0.06f, paint);
        MapInk.Fill(paint, SKColors.White.WithAlpha((byte)(120 * pulse)));
        canvas.DrawCircle(0.25f, -0.36f, 0.07f, paint);
    }

    private static void DrawHigh(SKCanvas canvas, SKPaint paint, float pulse)
    {
        // The glow goes down first and its radius of 0.62 reaches past the box, so it shows as a
        // halo around it, with an alpha from 50 to 110.
        MapInk.Fill(paint, MapInk.ice.WithAlpha((byte)(50 + 60 * pulse)));
        canvas.DrawCircle(0, 0, 0.62f, paint);
        MapInk.Fill(paint, MapInk.dark);
        canvas.DrawRoundRect(-0.46f, -0.36f, 0.92f, 0.74f, 0.1f, 0.1f, paint);
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(0, -0.34f), new SKPoint(0, 0.34f), [s_SteelLight, s_Steel], SKShaderTileMode.Clamp))
        {
            paint.Shader = shade;
            canvas.DrawRoundRect(-0.42f, -0.33f, 0.84f, 0.66f, 0.08f, 0.08f, paint);
            // A shader takes precedence over the paint's colour, so it comes off the shared paint
            // before it is disposed and before the next parts are drawn.
            paint.Shader = null;
        }

        MapInk.Stroke(paint, MapInk.dark, 0.03f);
        canvas.DrawLine(-0.42f, -0.08f, 0.42f, -0.08f, paint);
        MapInk.Fill(paint, MapInk.gold);
        // Each 0.12 square sits flush in a corner of the steel body: 0.42 - 0.12 gives x 0.3, and
        // 0.33 - 0.12 gives y 0.21.
        foreach (var (x, y) in new[] { (-0.42f, -0.33f), (0.3f, -0.33f), (-0.42f, 0.21f), (0.3f, 0.21f) }) canvas.DrawRect(x, y, 0.12f, 0.12f, paint);
        MapInk.Fill(paint, MapInk.ice);
        canvas.DrawRoundRect(-0.1f, -0.16f, 0.2f, 0.22f, 0.05f, 0.05f, paint);
        MapInk.Fill(paint, SKColors.White.WithAlpha((byte)(150 + 100 * pulse)));
        canvas.DrawCircle(0, -0.06f, 0.04f, paint);
        MapInk.Fill(paint, MapInk.snow);
        canvas.DrawOval(0.12f, -0.36f, 0.24f, 0.06f, paint);
        // The alpha runs down to 0, so this small cross of two lines vanishes once in each pulse.
        MapInk.Stroke(paint, SKColors.White.WithAlpha((byte)(200 * pulse)), 0.03f);
        canvas.DrawLine(-0.3f, -0.5f, -0.3f, -0.62f, paint);
        canvas.DrawLine(-0.36f, -0.56f, -0.24f, -0.56f, paint);
    }
}
