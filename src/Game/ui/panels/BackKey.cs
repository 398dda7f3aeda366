namespace Frostline.Game;

/// <summary>
/// The back key over the hub closes the screen in front first, the way its own close button, back arrow or surrounding
/// shade would. Only with nothing open over the hub does it go further.
/// </summary>
public static class BackKey
{
    private static readonly UILayer[] s_FrontToBack = [UILayer.Top, UILayer.Popup, UILayer.Normal];

    /// <summary>
    /// Closes the front-most screen for which <paramref name="isPartOfHub"/> says no. True when something stood in front,
    /// even one that cannot be closed this way (a call in flight, a screen without a way out): the key is spent on it.
    /// </summary>
    public static bool CloseFrontmost(Func<UIPanelBase, bool> isPartOfHub)
    {
        if (UIBlocker.isBlocking) return true;

        foreach (var layer in s_FrontToBack)
        {
            if (UIManager.GetLayerRectTransform(layer) is not { } container) continue;

            for (var index = container.children.Count - 1; index >= 0; index--)
            {
                var screen = container.children[index];
                if (!screen.activeInHierarchy || screen.Get<UIPanelBase>() is not { } panel) continue;
                if (panel.state == UIPanelBase.State.Hiding || isPartOfHub(panel)) continue;
                if (Spend(screen)) return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The same for the popups that a screen keeps inside itself, such as the survey car's: the front-most shown child of
    /// <paramref name="container"/> is closed, or takes the key if it has no way out.
    /// </summary>
    public static bool CloseFrontmostChild(Node container)
    {
        for (var index = container.children.Count - 1; index >= 0; index--)
        {
            var child = container.children[index];
            if (child.activeInHierarchy && !IsLeaving(child) && Spend(child)) return true;
        }

        return false;
    }

    /// <summary>A popup fading out already lets taps through, so the key passes it by as well.</summary>
    private static bool IsLeaving(Node node) =>
        node.Get<CanvasGroup>() is { enabled: true } group && !(group.blocksRaycasts && group.interactable);

    private static bool Spend(Node screen)
    {
        if (WayOut(screen) is not { } close) return Covers(screen);
        close();
        return true;
    }

    /// <summary>The front-most way out that a player could tap, the last drawn first.</summary>
    private static Action? WayOut(Node node)
    {
        // A screen on its way out lets taps through already.
        if (IsLeaving(node)) return null;

        for (var index = node.children.Count - 1; index >= 0; index--)
        {
            var child = node.children[index];
            if (child.activeInHierarchy && WayOut(child) is { } inner) return inner;
        }

        if (node.name is "Close" or "Back" && node.Get<Button>() is { isInteractable: true } button) return button.Click;
        return node.Get<ClosesOnBack>()?.close;
    }

    /// <summary>A screen that hides what lies behind it, as a popup's shade or a full screen's backdrop does.</summary>
    private static bool Covers(Node screen) =>
        screen.Subtree().Any(node => node.name is "Scrim" or "Backdrop");
}
