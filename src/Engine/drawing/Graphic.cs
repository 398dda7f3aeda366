namespace Frostline.Engine;

/// <summary>A component that is drawn, behind its node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color color { get; set; } = Color.white;

    public float alpha { get => color.a; set => color = color.WithAlpha(value); }

    public Material material { get; set; }

    /// <summary>Whether the node's rectangle stops the pointer, even while the graphic is transparent.</summary>
    public bool raycastTarget { get; set; }

    /// <summary>Holds all that is drawn, around the pivot. A graphic whose area is off the screen is skipped.</summary>
    protected internal virtual Rect drawnArea => node.rect;

    /// <summary>
    /// Where the graphic, drawn at full alpha, hides all that lies below it, in the node's space; none if anything may show
    /// through. The painter draws nothing that such graphics cover entirely.
    /// </summary>
    protected internal virtual Rect? opaqueArea => null;

    private int m_AreaPaint;
    private Rect m_Area;

    /// <summary>The last frame of the painter in which a graphic drawn later covered this one entirely.</summary>
    internal int coveredInPaint { get; set; }

    /// <summary>
    /// The drawn area as it was first asked for in one frame of the painter, whose passes ask several times: a figure works
    /// it out from its whole pose, which stays as it is until the frame is drawn.
    /// </summary>
    internal Rect DrawnAreaIn(int paint)
    {
        if (m_AreaPaint != paint) (m_AreaPaint, m_Area) = (paint, drawnArea);
        return m_Area;
    }

    /// <summary>Draws around the node's pivot in canvas units, with y down.</summary>
    protected internal abstract void Draw(Painter painter);
}
