using SkiaSharp;

namespace Frostline.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// Draws a node and all below it where it stands, onto a canvas that the frame will cover, as the frame would draw it
    /// with nothing above it. Its pictures are made at once.
    /// </summary>
    internal void PaintUnseen(Node node, SKCanvas target, SKRect viewport)
    {
        (canvas, gpu) = (target, target.Context as GRContext);
        (m_StartRendering, m_PixelsHeld) = (null, 0);
        m_Paints++;
        Sprite.TakeFinished();
        AtlasImage.TakeFinished();
        RasterCache.BeginFrame(gpu);
        m_ScreenScale = viewport.Width / Stage.Width;
        (m_CutNode, m_IsBeforeCut) = (null, false);
        m_CutPath.Clear();
        m_Shown.Clear();

        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        PaintNode(node, StateWhereItStands(node, viewport));
        canvas.RestoreToCount(saved);
    }

    private Inherited StateWhereItStands(Node node, SKRect viewport)
    {
        var toPixels = new Matrix3x2(m_ScreenScale, 0, 0, -m_ScreenScale, viewport.MidX, viewport.MidY);
        var chain = new List<Node>();
        for (var above = node.parent; above != null; above = above.parent) chain.Add(above);
        for (var i = chain.Count - 1; i >= 0; i--) toPixels = chain[i].localToParent * toPixels;
        var visible = new Rect(new Vector2(viewport.Left, viewport.Top), new Vector2(viewport.Width, viewport.Height));
        return new Inherited(toPixels, visible, alpha: 1, isGrayscale: false);
    }
}
