/*
 * Decides whether the missions have something to collect, and shows it on the tabs. The static
 * checks need no open panel, as they ask the unlock state and the player's record; RefreshRedDot
 * uses them for the tabs and then has the hub refresh its own dot. Each time the panel shows,
 * locks are set before the dots. Pages and chests call back here after a refresh or a tap, to
 * update dots, redraw a page or open the preview.
 */
namespace Frostline.Game;

/// <summary>The hub's mission tab: daily and weekly missions with their activity chests, and the achievements.</summary>
public sealed partial class ActivityMissionPanel : UIPanelBaseWithExtra
{
    public override AnimationType animationType => AnimationType.None;

    protected override string? audioOnShow => null;

    protected override string? audioOnHide => null;

    /// <summary>The hub's quest dot.</summary>
    public static bool CheckRedDot() =>
        CheckActivityRedDot(MissionRaceType.Daily) || CheckActivityRedDot(MissionRaceType.Weekly) || CheckTargetRedDot();

    /// <summary>A chest among the first few that can be opened, or a finished mission that waits to be completed.</summary>
    public static bool CheckActivityRedDot(MissionRaceType raceType)
    {
        // A locked race has no dot, even if its record already holds something to collect.
        if (UnlockManager.CheckIsLocked(GetUnlockType(raceType))) return false;

        var player = GameData.current;
        // Only the chests with an index below ChestsWithRedDot light the tab; a later one that can
        // be opened shows just its own dot on the bar.
        var chests = Enumerable.Range(0, MissionRules.ChestsWithRedDot)
            .Any(index => MissionRules.CanOpenChest(player, raceType, index));
        var missions = Enumerable.Range(0, MissionRules.GetActivityMissions(raceType).Count)
            .Any(index => MissionManager.CheckMissionFinished(raceType, index) && !MissionRules.IsCompleted(player, raceType, index));
        return chests || missions;
    }

    public static bool CheckTargetRedDot()
    {
        if (UnlockManager.CheckIsLocked(UnlockType.TargetMission)) return false;

        var player = GameData.current;
        // A statistic with no config row for its stage has nothing to claim, so the null test
        // skips it.
        return Enum.GetValues<StatType>().Any(type =>
            StatRules.GetAchievementConfig(type, StatRules.GetStage(player, type)) is { } row
            && StatRules.CanClaimStage(player, type, row.statValue, StatRules.GetStage(player, type)));
    }

    public static int GetTotalActivityPoint(MissionRaceType raceType) =>
        MissionRules.GetTotalActivityPoint(GameData.current, raceType);

    /// <summary>
    /// Every race other than Weekly is unlocked as DailyMission.
    /// </summary>
    public static UnlockType GetUnlockType(MissionRaceType raceType) =>
        raceType == MissionRaceType.Weekly ? UnlockType.WeeklyMission : UnlockType.DailyMission;

    public void RefreshRedDot()
    {
        m_DailyLockableItem.showRedDot = CheckActivityRedDot(MissionRaceType.Daily);
        m_WeeklyRedDot.isShow = CheckActivityRedDot(MissionRaceType.Weekly);
        m_TargetRedDot.isShow = CheckTargetRedDot();
        MainViewPanel.RefreshRedDot();
    }

    /// <summary>Redraws the page of a race after one of its claims.</summary>
    public void RefreshPage(MissionRaceType raceType)
    {
        UIPageBase? page = raceType == MissionRaceType.Weekly ? GetPage<ActivityMissionPageWeekly>() : GetPage<ActivityMissionPageDaily>();
        // A claim ends after a wait for the server, and the player may have changed tabs by then,
        // so a page out of sight is not redrawn.
        if (page?.node.activeInHierarchy == true) page.Refresh();
    }

    /// <summary>Opens the preview of a chest's rewards.</summary>
    public void ShowChestRewards(IReadOnlyList<Reward> rewards, bool hasGot) =>
        ShowSubPanel<ActivityRewardPanel>().SetRewards(rewards, hasGot);

    protected override void OnAwake()
    {
        m_DailyLockableItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.DailyMission));
        m_WeeklyLockableItem.SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.WeeklyMission));
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Read at every show, since a race may have been unlocked since the last one; the lock
        // descriptions are set just once, in OnAwake.
        m_DailyLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.DailyMission);
        m_WeeklyLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.WeeklyMission);
        pageController.tabSwitcher.RefreshTabIndex();
        RefreshRedDot();
    }
}
