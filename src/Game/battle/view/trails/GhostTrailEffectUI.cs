namespace Frostline.Game;

/// <summary>A ghost trail of the pictures on and below its node.</summary>
public sealed class GhostTrailEffectUI : GhostTrailEffectBase
{
    private Image[] m_TargetGraphics = [];

    public override void Init()
    {
        Clear();
        m_TargetGraphics = [.. node.GetAllInChildren<Image>()];
        base.Init();
    }

    public override void Draw()
    {
        foreach (var image in m_TargetGraphics)
        {
            LeaveGhost(Node.With(new Image(image.sprite) { mode = image.mode }, $"{node.name}-GhostTrail"), image.node);
        }
    }
}
