/*
 * Paints light and shadow over a running page turn, from the fold that BookView reports. Draw
 * rebuilds the crease with Fold, outlines the turned flap and the area it has bared, then paints
 * in order the cast shadow, the crease shadow and the sheen on the flap. Clips confine each layer,
 * so the order of saving, clipping and restoring matters.
 */
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>The light of a turning sheet: the shadow it casts, and the shading along its crease.</summary>
internal sealed class CurlShade(BookView book) : Graphic
{
    private const float ShadowBlur = 10;
    private const float CreaseShadow = 70;

    private static readonly SKColor s_Ink = new(8, 14, 30);

    protected internal override Rect drawnArea => node.rect.Expanded(node.rect.width);

    protected internal override void Draw(Painter painter)
    {
        // There is no fold when nothing turns or the corner has barely left home, which also
        // spares Fold from normalising a zero vector.
        if (book.fold is not var (home, corner, page)) return;

        var fold = new Fold(home, corner);
        var corners = BookView.Corners(page);
        using var flap = Outline(fold.Keep(corners, turnedSide: true).ConvertAll(fold.Reflect));
        // The same part of the sheet without the mirroring: the place it has left, where the next
        // page shows.
        using var bared = Outline(fold.Keep(corners, turnedSide: true));
        var canvas = painter.canvas;
        var reach = Vector2.Distance(home, corner);

        // The lifted leaf darkens whatever lies under it, most where it nearly touches, at the crease.
        var saved = canvas.Save();
        // Cutting out the flap leaves only the blurred rim of its shadow, outside the paper.
        canvas.ClipPath(flap, SKClipOperation.Difference, antialias: true);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur))
        using (var shadow = new SKPaint { Color = s_Ink.WithAlpha(90), MaskFilter = blur, IsAntialias = true })
        {
            canvas.DrawPath(flap, shadow);
        }

        // Clips add up, so this leaves the bared area minus the flap.
        canvas.ClipPath(bared, antialias: true);
        // The band widens with the lift: a reach of 40 gives 28, and from 124 on it stays at 70.
        var across = Math.Min(CreaseShadow, reach / 2 + 8);
        using (var crease = new SKPaint { IsAntialias = true })
        {
            crease.Shader = Gradient(fold.middle, fold.middle + fold.normal * across, s_Ink.WithAlpha(110), s_Ink.WithAlpha(0));
            canvas.DrawPath(bared, crease);
        }

        // The sheen needs the flap, which the clips above exclude.
        canvas.RestoreToCount(saved);

        // The back of the leaf catches the light away from the crease and falls into shade towards it.
        saved = canvas.Save();
        canvas.ClipPath(flap, antialias: true);
        using (var sheen = new SKPaint { IsAntialias = true })
        {
            // The flap lies against the normal, and half the reach ends at the lifted corner. The
            // minimum of 1 keeps the gradient from shrinking to almost nothing.
            var far = fold.middle - fold.normal * Math.Max(reach / 2, 1);
            sheen.Shader = SKShader.CreateLinearGradient(
                Point(fold.middle), Point(far),
                [s_Ink.WithAlpha(85), new SKColor(255, 255, 255, 40), s_Ink.WithAlpha(30)],
                [0, 0.45f, 1], SKShaderTileMode.Clamp);
            canvas.DrawPath(flap, sheen);
        }

        canvas.RestoreToCount(saved);
    }

    private static SKShader Gradient(Vector2 from, Vector2 to, SKColor start, SKColor end) =>
        SKShader.CreateLinearGradient(Point(from), Point(to), [start, end], SKShaderTileMode.Clamp);

    /// <summary>
    /// Local Y points up and canvas Y down.
    /// </summary>
    private static SKPoint Point(Vector2 local) => new(local.X, -local.Y);

    /// <summary>
    /// The caller owns the returned path and must dispose of it.
    /// </summary>
    private static SKPath Outline(List<Vector2> points)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < points.Count; i++)
        {
            if (i == 0) builder.MoveTo(Point(points[i]));
            else builder.LineTo(Point(points[i]));
        }

        builder.Close();
        return builder.Detach();
    }
}
