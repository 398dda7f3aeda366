namespace Frostline.Game;

/// <summary>The list of what the running battle has yielded.</summary>
public sealed partial class BattleRewardPanel : UISubPanelBase
{
    // TODO: one cell per entry of the view's rewardCollection.
    public void RefreshRewards()
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
