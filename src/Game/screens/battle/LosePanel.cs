namespace Frostline.Game;

/// <summary>The defeat panel. The battle reads the player's choice once it has hidden.</summary>
public sealed partial class LosePanel : UISubPanelBase
{
    public bool isRevived { get; set; }
    public bool isRetry { get; set; }

    protected override void OnShow() => isRevived = isRetry = false;

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
