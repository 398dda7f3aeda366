namespace Frostline.Game;

/// <summary>The result of a fight against another player's team.</summary>
public sealed partial class ArenaBattleResultPanel : UISubPanelBase
{
    // TODO: show the result and the changes of rank and points.
    public ArenaBattleResultPanel SetResult(bool isWin, ArenaType type, ArenaPlayerData previous, ArenaPlayerData after) => this;

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
