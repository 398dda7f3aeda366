namespace Frostline.Game;

/// <summary>The team set-up of an encounter.</summary>
public sealed partial class SpecialEventBattleTeamPanel : UISubPanelBase
{
    // TODO: rebuild the list, without the members at 0 hit points.
    public override void Refresh()
    {
    }

    // TODO: the layout.
    protected override SceneObject Layout() => new Node();
}
