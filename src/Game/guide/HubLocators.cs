/*
 * Guide steps that bring a control or a place within the player's reach. One leads the player
 * through at most two clicks under a single mask: the arrow of a folded group, then the button
 * inside it. The other two start a scroll and then wait in GuideScrolling, which blocks input for
 * the length of the glide. Each step hands its async work to Run and passes stopToken to its
 * waits.
 */
namespace Frostline.Game;

/// <summary>Points at a button in one of the hub's folding groups, unfolding the group first when it is folded.</summary>
public sealed class LocateMainViewDropdownItem : MaskedActionTask
{
    private const float UnfoldMilliseconds = 300;

    public Param<string> itemName = new();
    public Param<string> guideDescription = new();
    public Param<bool> penetrable = new(false);

    protected override void OnExecute()
    {
        base.OnExecute();
        Run(LocateAsync);
    }

    private async Task<bool> LocateAsync()
    {
        await Wait.Until(() => UIManager.IsPanelShow<MainViewPanel>(), stopToken);
        var hub = MainViewPanel.instance!;
        var name = itemName.value ?? "";
        // The left group is searched first, so a name present in both resolves to the left one; a
        // name in neither leaves both null and fails the step below.
        var (group, button) = hub.leftArrow.FindDropdownItem(name) is { } left ? (hub.leftArrow, left)
            : hub.rightArrow.FindDropdownItem(name) is { } right ? (hub.rightArrow, right)
            : (null, null);
        if (group == null || button == null)
        {
            Log.Warning($"下拉按钮[{name}]不存在");
            return false;
        }

        var mask = RaiseMask()!;
        var description = guideDescription.value?.Translate();
        if (!group.isExpanded)
        {
            // Penetrable here whatever the parameter says, because the click has to reach the
            // arrow for the group to unfold.
            await GuideTargets.WaitForClick(mask, group.arrowButton.node, description, stopToken, penetrable: true);
            // Gives the group time to unfold before the mask is aimed at the button inside it.
            await Wait.Milliseconds(UnfoldMilliseconds, stopToken);
        }

        await GuideTargets.WaitForClick(mask, button, description, stopToken, penetrable.value);
        return true;
    }
}

/// <summary>Centres a building of the base map, and holds input while it glides there.</summary>
public sealed class ScrollToBuilding : ActionTask
{
    public Param<string> buildingName = new();
    public Param<bool> useTween = new(true);
    public Param<float> tweenDuration = new(0.25f);

    protected override void OnExecute() => Run(async () =>
    {
        MainViewPanel.ScrollToBuilding(buildingName.value ?? "", useTween.value, tweenDuration.value);
        await GuideScrolling.HoldWhileGlidingAsync(useTween.value, tweenDuration.value, stopToken);
        return true;
    });
}

/// <summary>Centres a child in a scroll view, and holds input while it glides there.</summary>
public sealed class ScrollToCenter : ActionTask
{
    public Param<ScrollView> scrollRect = new();
    public Param<Node> child = new();
    public Param<bool> useTween = new(true);
    public Param<float> tweenDuration = new(0.25f);

    protected override void OnExecute() => Run(async () =>
    {
        if (scrollRect.value is { } view && child.value is { } target) view.ScrollToCenter(target, useTween.value, tweenDuration.value);
        await GuideScrolling.HoldWhileGlidingAsync(useTween.value, tweenDuration.value, stopToken);
        return true;
    });
}

internal static class GuideScrolling
{
    /// <summary>
    /// Waits by time and does not watch the scroll, so callers pass the same duration they gave the
    /// glide; without a tween it returns at once and never blocks.
    /// </summary>
    public static async Task HoldWhileGlidingAsync(bool useTween, float seconds, CancellationToken token)
    {
        if (!useTween) return;

        UIBlocker.Active(null, 0, 1);
        try
        {
            await Wait.Seconds(seconds, token);
        }
        finally
        {
            // Runs on cancellation as well, so a step stopped in mid-glide does not leave its
            // block behind.
            UIBlocker.Deactive();
        }
    }
}
