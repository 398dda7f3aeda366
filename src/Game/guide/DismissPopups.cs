using System.Runtime.CompilerServices;

namespace Frostline.Game;

/// <summary>
/// Points at the way out of the front-most screen that stands between the player and the hub, such as the mail box that
/// opens at login, and waits for the click. A screen that still holds something for the player, such as the rewards of
/// the welcome mail, first has the pointer at taking it. With no such screen it ends at once.
/// </summary>
public sealed class DismissPopups : MaskedActionTask
{
    /// <summary>Beside the pointer at a screen's way out.</summary>
    public const string DESCRIPTION = "先关闭这个窗口";

    /// <summary>Beside the pointer at what a screen holds for the player.</summary>
    public const string CLAIM_DESCRIPTION = "先领取奖励";

    /// <summary>Screens whose claim has been pointed at once: a claim that was refused is not asked for again.</summary>
    private static readonly ConditionalWeakTable<UIPanelBase, object> s_Offered = [];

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
        if (panel is IHoldsClaim { claim: { } claim } holder && s_Offered.TryAdd(panel, claim))
        {
            await GuideTargets.WaitUntilSettled(claim, stopToken);
            await GuideTargets.WaitForClick(RaiseMask()!, claim, CLAIM_DESCRIPTION.Translate(), stopToken);
            await Wait.NextFrame(stopToken);
            await Wait.While(() => holder.isClaiming, stopToken);
            return true;
        }

        if (GuideTargets.FindWayOut(panel) is not { } wayOut) return true;

        await GuideTargets.WaitUntilSettled(wayOut, stopToken);
        var mask = RaiseMask()!;
        mask.SetTarget(wayOut).PreferDescriptionAbove();
        await GuideTargets.WaitForClick(mask, wayOut, DESCRIPTION.Translate(), stopToken);
        return true;
    }
}

/// <summary>A screen that holds something for the player to take, which the guide points at before it sends the screen away.</summary>
public interface IHoldsClaim
{
    /// <summary>The control that takes it, while there is something to take.</summary>
    Node? claim { get; }

    /// <summary>While a claim is on its way to the server.</summary>
    bool isClaiming { get; }
}
