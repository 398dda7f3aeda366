using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Draws the tree back to front, and is what a graphic draws with.</summary>
public sealed partial class Painter
{
    private const float FaintestAlpha = 0.5f / 255;

    /// <summary>A faded group with more figures than this is drawn into one layer, rather than each figure into its own.</summary>
    private const int MostFiguresLayeredApart = 1;

    /// <summary>
    /// How many screens' worth of pixels are drawn before the GPU is asked to start on them. A software renderer colours
    /// nothing until it is asked, so without this it would begin only once the whole frame had been drawn.
    /// </summary>
    private const float ScreensPerHandOver = 1;

    private Matrix3x2 m_ToPixels;
    private float m_ScreenScale;
    private float m_GroupAlpha;
    private bool m_IsGroupGrayscale;

    /// <summary>
    /// Counts the frames painted and rehearsed, so that what a frame finds covered, and where it finds a graphic, holds for
    /// that frame only.
    /// </summary>
    private int m_Paints;

    private Action? m_StartRendering;
    private float m_PixelsHeld;
    private float m_PixelsPerHandOver;

    /// <summary>Set to the graphic's own space: origin at the pivot, canvas units, y down.</summary>
    public SKCanvas canvas { get; private set; } = null!;

    /// <summary>What the canvas draws with; none for a picture in memory. Images drawn on it are kept there.</summary>
    internal GRContext? gpu { get; private set; }

    /// <summary>How many offscreen layers the last frame was drawn through: each costs the GPU two switches of target.</summary>
    internal int layers { get; set; }

    /// <summary>The node's rectangle in that space.</summary>
    public SKRect bounds { get; private set; }

    /// <summary>Pixels per unit at which to prepare images. It moves in coarse steps, so a pulsing node keeps its images.</summary>
    public float density
    {
        get
        {
            var zoom = MathF.Sqrt(MathF.Abs(m_ToPixels.GetDeterminant())) / m_ScreenScale;
            return m_ScreenScale * zoom switch
            {
                < 0.49f => 0.5f,
                < 1.2f => 1,
                < 2.3f => 2,
                _ => 4,
            };
        }
    }

    /// <summary>Draws what follows in a space given within the graphic's own, with y down. Cheaper than save and restore.</summary>
    public void SetSpace(in Matrix3x2 spaceToGraphic) => SetCanvasMatrix(spaceToGraphic * m_ToPixels);

    /// <summary>Moves a point of the graphic's space onto the pixel grid, which keeps unscaled images crisp.</summary>
    public SKPoint SnapToPixel(SKPoint point)
    {
        if (m_ToPixels.M12 != 0 || !Matrix3x2.Invert(m_ToPixels, out var toLocal)) return point;

        var snapped = Vector2.Transform(Vector2.Round(Vector2.Transform(new Vector2(point.X, point.Y), m_ToPixels)), toLocal);
        return new SKPoint(snapped.X, snapped.Y);
    }

    /// <summary>To be called before the GPU context that the painter has drawn with goes away.</summary>
    public static void ReleaseTextures() => RasterCache.ReleaseTextures();

    /// <param name="startRendering">Has the GPU start on what it has been given, while the rest is drawn.</param>
    internal void Paint(Node root, SKCanvas target, SKRect viewport, Action? startRendering)
    {
        (canvas, gpu) = (target, target.Context as GRContext);
        (m_StartRendering, m_PixelsHeld) = (startRendering, 0);
        m_PixelsPerHandOver = ScreensPerHandOver * viewport.Width * viewport.Height;
        m_Paints++;
        layers = 0;
        Sprite.TakeFinished();
        AtlasImage.TakeFinished();
        RasterCache.BeginFrame(gpu);
        m_ScreenScale = viewport.Width / Stage.Width;

        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        var canvasToPixels = new Matrix3x2(m_ScreenScale, 0, 0, -m_ScreenScale, viewport.MidX, viewport.MidY);
        var visible = new Rect(new Vector2(viewport.Left, viewport.Top), new Vector2(viewport.Width, viewport.Height));
        var state = new Inherited(canvasToPixels, visible, alpha: 1, isGrayscale: false);
        FindCut(root, state);
        PaintNode(root, state);
        canvas.RestoreToCount(saved);
        m_StartRendering = null;
        RasterCache.EndFrame();
    }

    private void PaintNode(Node node, Inherited state)
    {
        if (!node.activeSelf || node.layer == DrawLayer.Invisible || !IsPastCut(node)) return;

        var fadesAsOne = false;
        if (node.drawingParts.group is { enabled: true } group)
        {
            state.alpha *= group.alpha;
            state.isGrayscale |= group.isGrayscale;
            if (state.alpha < FaintestAlpha || group.isHeldBack)
            {
                // A screen rehearsed while held back, or at the start of its fade, is rehearsed as it will show.
                if (node != m_Rehearsed) return;

                state.alpha = 1;
            }

            fadesAsOne = state.alpha < 1 && CountFigures(node, MostFiguresLayeredApart + 1) > MostFiguresLayeredApart;
        }

        state.toPixels = node.localToParent * state.toPixels;
        var saved = fadesAsOne ? BeginFadeLayer(ref state) : 0;
        if (node.drawingParts.mask is { enabled: true } mask) PaintMasked(node, mask, state);
        else PaintContents(node, state);
        if (fadesAsOne) canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// A faded figure is drawn through a layer of its own, so that its parts do not show through each other. A faded group
    /// of several figures, such as a panel of heroes coming in, is drawn whole into one layer instead: the figures in it are
    /// drawn as if opaque, and each does without its own. Switching to a layer and back costs the GPU far more than filling
    /// one.
    /// </summary>
    private int BeginFadeLayer(ref Inherited state)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        m_Paint.Reset();
        m_Paint.Color = Color.white.WithAlpha(state.alpha);
        layers++;
        canvas.SaveLayer(new SKRect(state.visible.min.X, state.visible.min.Y, state.visible.max.X, state.visible.max.Y), m_Paint);
        m_Paint.Reset();
        state.alpha = 1;
        return saved;
    }

    /// <summary>The figures drawn in a node and all below it, counted up to <paramref name="most"/>.</summary>
    private static int CountFigures(Node node, int most)
    {
        if (!node.activeSelf || node.layer == DrawLayer.Invisible) return 0;
        if (node.drawingParts.group is { enabled: true } group && (group.alpha < FaintestAlpha || group.isHeldBack)) return 0;

        var found = 0;
        foreach (var (graphic, _) in node.drawingParts.graphics)
        {
            if (graphic is { enabled: true } and (SkeletonGraphic or MeshGraphic { mesh: not null }) && ++found >= most) return found;
        }

        for (var i = 0; i < node.children.Count && found < most; i++) found += CountFigures(node.children[i], most - found);
        return found;
    }

    private void PaintContents(Node node, in Inherited state)
    {
        foreach (var (graphic, i) in node.drawingParts.graphics)
        {
            if (graphic is not { enabled: true, alpha: >= FaintestAlpha }) continue;
            if (!ShowsGraphic(node, i) || IsCovered(graphic)) continue;

            var onScreen = graphic.DrawnAreaIn(m_Paints).Transformed(state.toPixels);
            if (!onScreen.Overlaps(state.visible)) continue;

            if (m_Shown.Count > 0 && m_Rehearsed == null && m_Shown.TryGetValue(graphic, out var shown))
            {
                PaintConfined(node, graphic, state, shown);
                Drew(onScreen.Intersect(state.visible).width, shown.bottom - shown.top);
                continue;
            }

            Enter(node.rect, state);
            Log.Guard(static call => call.graphic.Draw(call.painter), (graphic, painter: this));
            var within = onScreen.Intersect(state.visible);
            Drew(within.width, within.height);
        }

        PaintChildren(node, state);
    }

    /// <summary>
    /// Draws a graphic only in the rows that later covers leave open. The clip reaches a row into each cover, which hides
    /// whatever it lets through, so that rounding never leaves a row of neither.
    /// </summary>
    private void PaintConfined(Node node, Graphic graphic, in Inherited state, (float top, float bottom) rows)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(state.visible.min.X, rows.top - 1, state.visible.max.X, rows.bottom + 1));
        Enter(node.rect, state);
        Log.Guard(static call => call.graphic.Draw(call.painter), (graphic, painter: this));
        canvas.RestoreToCount(saved);
    }

    /// <summary>Counts the pixels given to the GPU, and has it start on them once there are enough.</summary>
    private void Drew(float width, float height)
    {
        if (m_StartRendering == null) return;

        m_PixelsHeld += width * height;
        if (m_PixelsHeld < m_PixelsPerHandOver) return;

        m_PixelsHeld = 0;
        m_StartRendering();
    }

    /// <summary>A rehearsal goes through everything, as it finds no cut either.</summary>
    private bool IsCovered(Graphic graphic) => graphic.coveredInPaint == m_Paints && m_Rehearsed == null;

    private void PaintMasked(Node node, Mask mask, Inherited state)
    {
        var area = mask.area;
        if (!mask.isInverted)
        {
            var onScreen = area.Transformed(state.toPixels);
            if (!onScreen.Overlaps(state.visible)) return;
            state.visible = state.visible.Intersect(onScreen);
        }

        var saved = canvas.Save();
        Enter(area, state);
        var operation = mask.isInverted ? SKClipOperation.Difference : SKClipOperation.Intersect;
        if (mask.outline is { } outline) canvas.ClipPath(outline, operation, antialias: true);
        else if (mask.shape == null) Clip(mask.cornerRadius, operation);
        else BeginShapeLayer(mask.isInverted);

        PaintContents(node, state);

        if (mask.shape != null && mask.outline == null)
        {
            Enter(area, state);
            var paint = Brush(Color.white);
            (paint.Color, paint.BlendMode) = (SKColors.White, mask.isInverted ? SKBlendMode.DstOut : SKBlendMode.DstIn);
            DrawSprite(mask.shape, bounds, paint);
        }

        canvas.RestoreToCount(saved);
    }

    private void BeginShapeLayer(bool isInverted)
    {
        if (!isInverted) canvas.ClipRect(bounds);
        canvas.SaveLayer();
    }

    private void Clip(float cornerRadius, SKClipOperation operation)
    {
        if (cornerRadius <= 0)
        {
            canvas.ClipRect(bounds, operation);
            return;
        }

        m_RoundRect.SetRect(bounds, cornerRadius, cornerRadius);
        canvas.ClipRoundRect(m_RoundRect, operation, antialias: true);
    }

    private void Enter(Rect area, in Inherited state)
    {
        bounds = area.ToDrawing();
        (m_GroupAlpha, m_IsGroupGrayscale) = (state.alpha, state.isGrayscale);
        m_ToPixels = Matrix3x2.CreateScale(1, -1) * state.toPixels;
        SetCanvasMatrix(m_ToPixels);
    }

    private void SetCanvasMatrix(in Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    private record struct Inherited(Matrix3x2 toPixels, Rect visible, float alpha, bool isGrayscale);
}
