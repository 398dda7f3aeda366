namespace Frostline.Game;

/// <summary>What the guide's actions share: finding controls below panels, waiting for them to settle, and for a click.</summary>
public static class GuideTargets
{
    private const float SettleRealSeconds = 0.1f;

    /// <summary>The names of the controls that close a screen, in the order they are looked for.</summary>
    private static readonly string[] s_WayOut = ["Close", "Back", "返回", "Confirm", "Giveup", "Quit"];

    /// <summary>
    /// A control below a panel: first the exact path of child names, then the first shown node whose path ends in it, so
    /// that a graph need not spell out every layout row between a panel and its button.
    /// </summary>
    public static Node? FindBelow(Node root, string path)
    {
        if (root.Find(path) is { } exact) return exact;

        var suffix = "/" + path;
        return root.Subtree().FirstOrDefault(node => node != root && (node.name == path || node.path.EndsWith(suffix, StringComparison.Ordinal)));
    }

    /// <summary>The control that closes the screen, if it has one of the usual names.</summary>
    public static Node? FindWayOut(UIPanelBase panel) =>
        s_WayOut.Select(name => FindBelow(panel.node, name)).FirstOrDefault(node => node != null);

    /// <summary>Until the panel has finished its show animation, then a moment longer, with input held meanwhile.</summary>
    public static async Task WaitForPanelShowEnded(UIPanelBase panel, CancellationToken token = default)
    {
        if (panel.state == UIPanelBase.State.Show) return;

        UIBlocker.Active(null, 0, 1);
        try
        {
            await Wait.Until(() => panel.isDestroyed || panel.state == UIPanelBase.State.Show, token);
            await Wait.RealSeconds(SettleRealSeconds, token);
        }
        finally
        {
            UIBlocker.Deactive();
        }
    }

    /// <summary>Until the control stands still on the screen for two frames in a row, so that the hole lands on it.</summary>
    public static async Task WaitUntilSettled(Node target, CancellationToken token = default)
    {
        var (last, still) = (target.canvasRect, 0);
        while (still < 2 && !target.isDestroyed)
        {
            await Wait.NextFrame(token);
            var now = target.canvasRect;
            still = now == last ? still + 1 : 0;
            last = now;
        }
    }

    /// <summary>Aims the mask at the control and waits for the click on it.</summary>
    public static async Task WaitForClick(GuideMask mask, Node target, string? description, CancellationToken token, bool? penetrable = null)
    {
        var clicked = false;
        mask.SetTarget(target).SetDescription(description);
        if (penetrable is { } through) mask.SetPenetrable(through);
        mask.OnTargetClicked(() => clicked = true);
        await Wait.Until(() => clicked, token);
    }
}
