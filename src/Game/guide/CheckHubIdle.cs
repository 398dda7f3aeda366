namespace Frostline.Game;

/// <summary>
/// Whether the hub is there and free: shown, nothing queued, loaded or blocking, no other screen over it, and the player
/// not in the middle of a tap, so that what a guide points at can be reached and no tap of the player's is taken from them.
/// </summary>
public sealed class CheckHubIdle : ConditionTask
{
    /// <summary>
    /// A tap may open its screen a little after it, and a player who moves the mouse is on the way to the next: until the
    /// mouse and keys have rested this long, the player is still acting.
    /// </summary>
    public const double QUIET_SECONDS = 3;

    /// <summary>
    /// A player comes to the campaign tab to fight, and reads its map a while before the next battle: a guide that moves them
    /// to the base waits longer there, so that it does not take the tap meant for 开始战斗.
    /// </summary>
    public const double CAMPAIGN_QUIET_SECONDS = 6;

    /// <summary>Screens that may stay open, such as the campaign screen, which is a tab of the hub.</summary>
    public string[] allow = [nameof(ChatPanel)];

    /// <summary>
    /// The campaign tab counts as free too while no battle is fought there and no result stands on it, so that a player
    /// who stays on it from level to level still meets a guide that moves to the base.
    /// </summary>
    public bool betweenBattles;

    protected override bool Check() =>
        UIManager.IsPanelShow<MainViewPanel>() && UIPanelQueue.isEmpty && !SceneLoader.isLoading && !UIBlocker.isBlocking
        && !Input.isPointerHeld && Input.secondsSinceInput >= QuietSeconds() && UIManager.showingPanels.All(IsAllowed);

    private static double QuietSeconds() =>
        UIManager.IsPanelShow<BattleEntrancePanel>() ? CAMPAIGN_QUIET_SECONDS : QUIET_SECONDS;

    private bool IsAllowed(UIPanelBase panel) =>
        panel is MainViewPanel || panel.layer == UILayer.Top || allow.Contains(panel.GetType().Name) || !panel.isShow
        || (betweenBattles && panel is BattleEntrancePanel && IsBetweenBattles(panel));

    private static bool IsBetweenBattles(UIPanelBase campaign) =>
        BattleExecuter.FindBattleExecuter(BattleFieldType.MainBattlefield) is not { isInBattle: true }
        && campaign.node.GetInChildren<WinPanel>() == null && campaign.node.GetInChildren<LosePanel>() == null;
}
