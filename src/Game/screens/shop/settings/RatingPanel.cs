namespace Frostline.Game;

/// <summary>The prompt that asks the player to rate the game, once.</summary>
public sealed partial class RatingPanel : UIPanelBase
{
    public override UILayer layer => UILayer.Popup;

    // TODO: the rating and its reward.
    protected override Node Layout() => Popup("评价游戏", HideSelf);
}
