namespace Frostline.Engine;

/// <summary>Shows a still of a figure: an afterimage, or a small likeness in the interface.</summary>
public sealed class MeshGraphic : Graphic
{
    public SkeletonMesh? mesh { get; private set; }

    protected internal override Rect drawnArea => mesh?.bounds ?? default;

    /// <summary>With <paramref name="matchRect"/>, the node's size and pivot are fitted to the mesh.</summary>
    public void Render(SkeletonMesh still, bool matchRect = false)
    {
        mesh = still;
        if (!matchRect || still.isEmpty) return;

        node.size = still.bounds.size;
        node.pivot = -still.bounds.min / still.bounds.size;
    }

    public void Clear() => mesh = null;

    protected internal override void Draw(Painter painter) => mesh?.Draw(painter, color, material);
}
