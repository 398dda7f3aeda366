namespace Frostline.Engine;

/// <summary>Plays and draws a figure, whose origin (the ground between its feet) is the node's pivot.</summary>
public sealed class SkeletonGraphic(SkeletonData data) : Graphic
{
    private readonly SkeletonMesh m_Mesh = new();

    public Skeleton skeleton { get; } = new(data);

    public AnimationState animationState => skeleton.state;

    /// <summary>Holds the pose until it is cleared again.</summary>
    public bool freeze { get; set; }

    public Rect bounds => drawnArea;

    protected internal override Rect drawnArea
    {
        get
        {
            skeleton.BuildMesh(m_Mesh);
            return m_Mesh.bounds;
        }
    }

    /// <summary>A still copy of the present pose, for a <see cref="MeshGraphic"/>.</summary>
    public SkeletonMesh GetLastMesh()
    {
        var still = new SkeletonMesh();
        skeleton.BuildMesh(still);
        return still;
    }

    /// <summary>Where a point is now, in world units.</summary>
    public Vector2 GetWorldPosition(PointAttachment point, Slot slot) => node.LocalToWorld(point.ComputeWorldPosition(slot.bone));

    protected internal override void Update()
    {
        if (!freeze) animationState.Update(Time.deltaTime);
    }

    // The painter asks for the drawn area earlier in the same frame, which builds the mesh.
    protected internal override void Draw(Painter painter) => m_Mesh.Draw(painter, color, material);
}
