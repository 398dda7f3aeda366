namespace Frostline.Dev;

public sealed partial class FreePlayer
{
    private const double Glance = 1;
    private const int MostPans = 6;
    private const int MostTries = 3;
    private const double AdPatience = 5;
    private const float PanStep = 400;
    private const float MapRow = 760;
    private const double GuidePatience = 20;
    private const int MostBackSteps = 12;
    private const string SubPanels = "/SubPanels/";

    /// <summary>The names of the buttons that leave a screen, the likeliest first; a question is answered no.</summary>
    private static readonly string[] s_Exits = ["Close", "Back", "Return", "Cancel", "Confirm", "确认", "确定"];

    /// <summary>Popups that only tell what was gained.</summary>
    private static readonly string[] s_Notices =
    [
        "RewardPanel", "DrawHeroInfoPanel", "DrawMultiHeroInfoPanel", "FastPromotionResultPanel", "ActivityRewardPanel",
        "LevelUpInfoPanel", "CurrencyReceivedPanel",
    ];

    /// <summary>The hub's tabs show these as pages of its own.</summary>
    private static readonly string[] s_HubPages = ["MainViewPanel", "BattleEntrancePanel", "MemberPanel", "ActivityMissionPanel"];

    private static readonly bool s_Tracing = Environment.GetEnvironmentVariable("FREEPLAY_TRACE") != null;

    /// <summary>With FREEPLAY_TRACE set, says what the player does, and shows the screen where it gives up.</summary>
    private void Trace(string what, bool withScreen = false)
    {
        if (!s_Tracing) return;
        Console.WriteLine($"[{Time.unscaledTime:0}] {what}");
        if (withScreen) Console.WriteLine(game.Tree());
    }

    /// <summary>Whether it is shown, can be reached by the pointer, and is not greyed out.</summary>
    private bool CanTap(string target) =>
        game.CanTap(target) && game.FindAll(target).LastOrDefault()?.GetInParents<Selectable>() is not { isInteractable: false };

    /// <summary>Taps it if it shows within a glance.</summary>
    private bool TryTap(string target, double patience = Glance)
    {
        Follow();
        var deadline = Time.unscaledTime + patience;
        while (!CanTap(target))
        {
            if (Time.unscaledTime > deadline)
            {
                Trace($"no {target}", withScreen: patience >= Glance);
                return false;
            }

            game.Frames(6);
        }

        Trace($"tap {target}");
        try
        {
            game.Tap(target);
        }
        catch (StepFailedException) when (!game.Sees(target) || !CanTap(target))
        {
            // It went away or was covered while the pointer settled: a notice came up, or the battle moved on.
            Trace($"{target} went away");
            return false;
        }

        game.Rest();
        WatchAnyAd();
        Follow();
        return true;
    }

    /// <summary>Some free things are paid for with a short video, watched to its end.</summary>
    private void WatchAnyAd()
    {
        if (!game.Sees("AdVideoView")) return;

        game.Until("AdVideoView/Finish", RewardVideo.LoadSeconds + RewardVideo.PlaySeconds + AdPatience);
        game.Tap("AdVideoView/Finish");
        game.Rest();
    }

    /// <summary>Does what a guide shows whenever it shows something.</summary>
    private void Follow()
    {
        var deadline = Time.unscaledTime + GuidePatience;
        while (true)
        {
            if (Time.unscaledTime > deadline + GuidePatience * 10)
            {
                throw new StepFailedException($"The guide has gone on for too long: {GuideFollower.Describe()}\n{game.Tree()}");
            }

            if (GuideFollower.TryStep(game))
            {
                Trace($"followed the guide to {GuideFollower.pointed.LastOrDefault()}");
                game.Rest();
            }
            else if ((GuideMask.isActive || GuideDialogueBox.isShowing) && Time.unscaledTime < deadline) game.Frames();
            else return;
        }
    }

    /// <summary>Back to the hub by the close or back button of the front-most screen, which every screen has.</summary>
    private void ToHub() => CloseWhile(panel => !s_HubPages.Contains(panel.GetType().Name));

    /// <summary>Reward popups and notices end with a tap of their button.</summary>
    private void ClosePopups() => CloseWhile(panel => s_Notices.Contains(panel.GetType().Name));

    /// <summary>The screen in front, leaving out the hub's bar, its chat and the toasts.</summary>
    private static UIPanelBase? FrontPanel() => UIManager.showingPanels
        .Where(panel => panel.isShow && panel.layer is not UILayer.Fixed and not UILayer.Top && panel is not ChatPanel)
        .Index().OrderBy(entry => (entry.Item.layer, entry.Index)).Select(entry => entry.Item).LastOrDefault();

    private void CloseWhile(Func<UIPanelBase, bool> condition)
    {
        for (var step = 0; step < MostBackSteps; step++)
        {
            game.Frames(6);
            Follow();
            if (FrontPanel() is not { } front || !condition(front)) return;

            CloseFront(front);
        }
    }

    private void CloseFront(UIPanelBase front)
    {
        Trace($"close {front.GetType().Name}");

        var exits = front.node.Subtree().Where(node => Sight.ControlOf(node) == node).ToList();

        // A popup of the screen's own lies over it and is closed first.
        if (exits.Where(node => node.path.Contains(SubPanels)).ToList() is { Count: > 0 } inner) exits = inner;
        var exit = s_Exits.Select(name => exits.LastOrDefault(node => node.name == name)).FirstOrDefault(node => node != null)
            ?? throw new StepFailedException($"{front.GetType().Name} has no way out.\n{game.Tree()}");
        game.Tap(exit);
        game.Rest();
    }

    /// <summary>A guide may take the player elsewhere on the way; then the player comes back and taps again.</summary>
    private void OpenTab(string tab)
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            ToHub();
            game.Tap($"Tabs/{tab}");
            game.Rest();
            Follow();
            if (FrontPanel() is not { } front || s_HubPages.Contains(front.GetType().Name)) break;
        }

        if (tab == "战斗") LeaveBattleResult();
    }

    /// <summary>A battle that has ended waits on its result; the player goes back from it to the chapter map.</summary>
    private void LeaveBattleResult()
    {
        if (CanTap("WinPanel/Back")) TryTap("WinPanel/Back");
        if (CanTap("LosePanel/Giveup")) TryTap("LosePanel/Giveup");
        if (CanTap("LosePanel/Quit")) TryTap("LosePanel/Quit");
    }

    /// <summary>A building of the base or a place of the field; false while it is locked.</summary>
    private bool OpenPlace(string tab, string name, string title)
    {
        OpenTab(tab);
        if (UnlockLocked(name)) return false;

        if (!Pan(title)) throw new StepFailedException($"\"{title}\" cannot be found on the map.\n{game.Tree()}");
        game.Tap(title);
        game.Rest();
        Follow();
        return true;
    }

    /// <summary>Drags the map sideways, as a player looks for a building, until the place can be tapped.</summary>
    private bool Pan(string title)
    {
        foreach (var direction in new[] { 1, -1 })
        {
            for (var drag = 0; drag < MostPans && !CanTap(title); drag++)
            {
                var from = Stage.PictureToCanvas(new Vector2(Stage.Width / 2 + direction * PanStep / 2, MapRow));
                game.Drag(from, from - new Vector2(direction * PanStep, 0));
            }
        }

        return CanTap(title);
    }

    /// <summary>A place shows a padlock until the campaign opens it, wherever the map has been dragged to.</summary>
    private static bool UnlockLocked(string name) =>
        UIManager.FindPanel<MainViewPanel>()?.node.Subtree().FirstOrDefault(node => node.name == name)
            is not { } place || place.Subtree(includeInactive: true).Any(node => node.name == LockableUIItem.LockName && node.activeSelf);
}
