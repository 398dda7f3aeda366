namespace Frostline.Game;

/// <summary>
/// Points at the way out of the front-most screen that stands between the player and the hub, such as the mail box that
/// opens at login, and waits for the click. With no such screen it ends at once.
/// </summary>
public sealed class DismissPopups : MaskedActionTask
{
    /// <summary>Beside the pointer at a screen's way out.</summary>
    public const string DESCRIPTION = "先关闭这个窗口";

    /// <summary>Screens that may stay, as for <see cref="CheckHubIdle"/>.</summary>
    public string[] allow = [nameof(ChatPanel)];

    protected override void OnExecute()
    {
        base.OnExecute();
        Run(DismissAsync);
    }

    private async Task<bool> DismissAsync()
    {
        var panel = UIManager.showingPanels.LastOrDefault(shown =>
            shown is not MainViewPanel && shown.isShow && shown.layer != UILayer.Top && !allow.Contains(shown.GetType().Name));
        if (panel == null) return true;

        await GuideTargets.WaitForPanelShowEnded(panel, stopToken);
        if (GuideTargets.FindWayOut(panel) is not { } wayOut) return true;

        await GuideTargets.WaitUntilSettled(wayOut, stopToken);
        var mask = RaiseMask()!;
        await GuideTargets.WaitForClick(mask, wayOut, DESCRIPTION.Translate(), stopToken);
        return true;
    }
}
