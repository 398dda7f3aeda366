namespace Frostline.Game;

/// <summary>A ghost trail of stills of a figure's pose.</summary>
public sealed class GhostTrailEffectSkeleton : GhostTrailEffectBase
{
    private SkeletonGraphic? m_SkeletonGraphic;

    public override void Init()
    {
        base.Init();

        // A unit's figure changes between waves.
        m_SkeletonGraphic = null;
    }

    public override void Draw()
    {
        m_SkeletonGraphic ??= node.GetInChildren<SkeletonGraphic>();
        if (m_SkeletonGraphic is null) return;

        var still = Node.With(new MeshGraphic());
        still.Render(m_SkeletonGraphic.GetLastMesh());
        LeaveGhost(still, m_SkeletonGraphic.node);
    }
}
