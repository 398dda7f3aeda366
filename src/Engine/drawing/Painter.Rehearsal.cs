using SkiaSharp;

namespace Frostline.Engine;

public sealed partial class Painter
{
    private Node? m_Rehearsed;

    /// <summary>
    /// Goes through the drawing of a node and all below it, where it stands, without drawing anything: the large pictures
    /// that it would need start being made on other threads. Answers whether all of those are made.
    /// </summary>
    internal bool Rehearse(Node node, SKRect viewport)
    {
        using var nowhere = new SKNoDrawCanvas((int)MathF.Ceiling(viewport.Right), (int)MathF.Ceiling(viewport.Bottom));
        // The GPU stays that of the last frame, so that what is made is kept where it will be drawn.
        (canvas, m_Rehearsed) = (nowhere, node);
        m_Paints++;
        m_ScreenScale = viewport.Width / Stage.Width;
        (m_CutNode, m_IsBeforeCut) = (null, false);
        m_CutPath.Clear();

        AtlasImage.TakeFinished();
        Preparation.BeginRehearsal();
        PaintNode(node, StateWhereItStands(node, viewport));
        m_Rehearsed = null;
        return Preparation.EndRehearsal();
    }
}
