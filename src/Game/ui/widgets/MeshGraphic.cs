using SkiaSharp;

namespace Frostline.Game;

/// <summary>Shows a frozen drawing, such as one pose of a figure.</summary>
public sealed class MeshGraphic : Graphic
{
    /// <summary>Recorded around the pivot, with y down.</summary>
    public SKPicture? mesh { get; set; }

    public void Render(SKPicture? newMesh, bool matchRectTransform = false)
    {
        mesh = newMesh;
        if (!matchRectTransform || newMesh?.CullRect is not { Width: > 0, Height: > 0 } bounds) return;

        node.size = new Vector2(bounds.Width, bounds.Height);
        node.pivot = new Vector2(0.5f - bounds.MidX / bounds.Width, 0.5f + bounds.MidY / bounds.Height);
    }

    public void Clear() => mesh = null;

    protected override void Draw(Painter painter)
    {
        if (mesh != null) painter.canvas.DrawPicture(mesh, painter.ImageBrush(color, material));
    }
}
