namespace Frostline.Game;

/// <summary>The victory panel. The battle goes on to the next level when it hides.</summary>
public sealed partial class WinPanel : UISubPanelBase
{
    // TODO: list the rewards.
    public void SetTempReward(BattleRewardCollection rewards, BattleRewardCollection firstPass)
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
