/*
 * Paints a list of shapes in two passes: first a wide ink stroke under the opaque inked shapes,
 * then each shape's fill, insets, shade and line in list order. Because the fills cover the inner
 * half of the wide strokes, shapes that overlap merge into one silhouette with a single heavy rim.
 * Shade is a multiplication by a cool or warm tint, and the colour helpers here also serve the
 * light and dark tones of ShapeStyle. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Gives plain shapes the look that all figures share: a heavy rim, fine inner lines and a shaded side.</summary>
internal static class CelPainter
{
    public const float RimWidth = 1.7f;
    /// <summary>
    /// Shape.bounds reserves room for the rim and the blur from these two widths, so a change here
    /// also changes the size of the images.
    /// </summary>
    public const float GlowRadius = 3.5f;

    public static readonly SKColor Ink = new(0x1A, 0x1B, 0x35);

    private const float InkInInnerLines = 0.72f;
    private const float LightenStep = 20;

    private static readonly SKColor s_CoolShade = new(0xBC, 0xC2, 0xE2);
    private static readonly SKColor s_WarmShade = new(0xE2, 0xB8, 0xBA);

    /// <summary>Toward the light, which comes from above and ahead.</summary>
    private static readonly SKPoint s_Light = new(0.75f, -0.8f);

    /// <summary>Keeps the hue and saturation; mixing in white would turn dark colours grey.</summary>
    public static SKColor Lighten(SKColor color)
    {
        color.ToHsl(out var hue, out var saturation, out var lightness);
        // The two limits meet at lightness 60. Below it the full step counts (30 becomes 50);
        // above it half the way to white (80 becomes 90), so light colours stay distinct.
        return SKColor.FromHsl(hue, saturation, Math.Min(lightness + LightenStep, (lightness + 100) / 2));
    }

    public static SKColor Darken(SKColor color)
    {
        // The same product as the Modulate blend in PaintInside, so tones and lines match the
        // shaded side: a grey of 128 gets red 128 * 188 / 255 = 94. The result is opaque.
        var shade = ShadeOf(color);
        return new SKColor(
            (byte)(color.Red * shade.Red / 255), (byte)(color.Green * shade.Green / 255), (byte)(color.Blue * shade.Blue / 255));
    }

    public static void Paint(SKCanvas canvas, IReadOnlyList<Shape> shapes)
    {
        // Translucent shapes get no rim, since the ink beneath would show through their fill.
        foreach (var shape in shapes.Where(shape => IsInked(shape) && shape.style.opacity >= 1))
        {
            // The stroke is centred on the path, so a line width of 2 gives 5.4 in all, of which
            // 2.7 lie outside.
            Stroke(canvas, shape, Ink, shape.style.strokeWidth + 2 * RimWidth);
        }
        foreach (var shape in shapes) Paint(canvas, shape);
    }

    private static void Paint(SKCanvas canvas, Shape shape)
    {
        if (shape.fill is { } fill)
        {
            using var paint = NewPaint(shape, fill);
            // With a gradient the shader supplies the colours and the paint adds its opacity; the
            // fill then still decides the shade and the line.
            paint.Shader = shape.gradient;
            Draw(canvas, shape, paint);
            PaintInside(canvas, shape, fill);
        }
        // An inked shape gets a line of its own darkened fill, taken 72% of the way to the ink;
        // others get their given stroke, or no line if that is null.
        var line = IsInked(shape) ? Mix(Darken(shape.fill ?? Ink), Ink, InkInInnerLines) : shape.stroke;
        if (line is { } color) Stroke(canvas, shape, color, shape.style.strokeWidth);
    }

    private static void PaintInside(SKCanvas canvas, Shape shape, SKColor fill)
    {
        // Modulate darkens whatever is already on the canvas, so under a translucent fill it would
        // also tint the shapes behind.
        var depth = shape.style.isFlat || shape.style.opacity < 1 ? 0 : shape.style.shadeDepth;
        if (depth == 0 && shape.insets.Count == 0) return;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(shape.path, antialias: true);
        // Insets come before the shade, so that it falls across them too, and they are cut off at
        // the outline. They get no rim, which is drawn for the outer list alone.
        foreach (var inset in shape.insets) Paint(canvas, inset);
        if (depth == 0) return;

        using var lit = new SKPath(shape.path);
        // Removing the outline moved toward the light leaves a crescent on the far side: a depth
        // of 5 moves it by (3.75, -4), so the shade lies at the lower left.
        lit.Transform(SKMatrix.CreateTranslation(s_Light.X * depth, s_Light.Y * depth));
        canvas.ClipPath(lit, SKClipOperation.Difference, antialias: true);
        canvas.DrawColor(ShadeOf(fill), SKBlendMode.Modulate);
    }

    private static void Stroke(SKCanvas canvas, Shape shape, SKColor color, float width)
    {
        using var paint = NewPaint(shape, color);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        Draw(canvas, shape, paint);
    }

    private static void Draw(SKCanvas canvas, Shape shape, SKPaint paint)
    {
        // The blurred halo goes beneath a crisp copy, and the filter is taken off the paint before
        // it is disposed.
        if (shape.style.glows)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, GlowRadius);
            paint.MaskFilter = blur;
            canvas.DrawPath(shape.path, paint);
            paint.MaskFilter = null;
        }
        canvas.DrawPath(shape.path, paint);
    }

    private static bool IsInked(Shape shape) => shape is { fill: not null, style: { isFlat: false, stroke: null } };

    /// <summary>
    /// The opacity, from 0 to 1, replaces the alpha of the colour.
    /// </summary>
    private static SKPaint NewPaint(Shape shape, SKColor color) =>
        new() { IsAntialias = true, Color = color.WithAlpha((byte)(255 * shape.style.opacity)) };

    /// <summary>A blue shadow turns skin and gold muddy, so warm colours get a warm one.</summary>
    private static SKColor ShadeOf(SKColor color) =>
        Mix(s_CoolShade, s_WarmShade, Math.Clamp((color.Red - color.Blue) / 40f, 0, 1));

    private static SKColor Mix(SKColor from, SKColor to, float t) => new(
        (byte)float.Lerp(from.Red, to.Red, t),
        (byte)float.Lerp(from.Green, to.Green, t),
        (byte)float.Lerp(from.Blue, to.Blue, t));
}
