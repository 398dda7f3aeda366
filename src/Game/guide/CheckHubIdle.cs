namespace Frostline.Game;

/// <summary>
/// Whether the hub is there and free: shown, nothing queued, loaded or blocking, and no other screen over it, so that
/// what a guide points at can be reached.
/// </summary>
public sealed class CheckHubIdle : ConditionTask
{
    /// <summary>Screens that may stay open, such as the campaign screen, which is a tab of the hub.</summary>
    public string[] allow = [nameof(ChatPanel)];

    protected override bool Check() =>
        UIManager.IsPanelShow<MainViewPanel>() && UIPanelQueue.isEmpty && !SceneLoader.isLoading && !UIBlocker.isBlocking
        && UIManager.showingPanels.All(IsAllowed);

    private bool IsAllowed(UIPanelBase panel) =>
        panel is MainViewPanel || panel.layer == UILayer.Top || allow.Contains(panel.GetType().Name) || !panel.isShow;
}
