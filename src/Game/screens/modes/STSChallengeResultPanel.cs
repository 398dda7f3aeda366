namespace Frostline.Game;

/// <summary>The result of a challenge of the storm boss.</summary>
public sealed partial class STSChallengeResultPanel : UISubPanelBase
{
    // TODO: show the damage and its reward.
    public STSChallengeResultPanel SetResult(ulong damage) => this;

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
