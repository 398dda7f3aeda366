/*
 * Joins the shared mission rules to the player's record, the server and the screens. Features
 * report to ModifyMission, which lets MissionRules advance the record, raises
 * OnMissionStateChanged for missions found finished and uploads the progress in the background. A
 * main mission is claimed through CompleteMainMissionAsync, which changes the record only after
 * the server has agreed. The record comes from GameData.current, which throws until a player is
 * loaded.
 */
namespace Frostline.Game;

/// <summary>Advances the player's missions by what the features report, and uploads the progress.</summary>
public static class MissionManager
{
    /// <summary>Raised when a mission of the race is found finished after a change, and after a main-mission claim.</summary>
    public static event Action<MissionRaceType>? OnMissionStateChanged;

    public static IReadOnlyList<MainMissionConfig> mainMissionConfigs => MissionRules.mainMissionConfigs;
    public static IReadOnlyList<DailyMissionConfig> dailyMissionConfigs => MissionRules.dailyMissionConfigs;
    public static IReadOnlyList<WeeklyMissionConfig> weeklyMissionConfigs => MissionRules.weeklyMissionConfigs;

    public static MainMissionConfig? GetCurrentMainMissionConfig() => MissionRules.GetMainMission(GameData.current);

    /// <summary>
    /// Having no current main mission is the sign that the whole line is done.
    /// </summary>
    public static bool CheckAllMainMissionCompleted() => GetCurrentMainMissionConfig() == null;

    /// <summary>
    /// Each parameter becomes a format argument of its own, in list order, so that order has to
    /// match the placeholders of the term.
    /// </summary>
    public static string GetMissionDescription(MissionConfigBase mission) =>
        $"任务-{mission.type.keyText}".TranslateFormat([.. mission.missionParams.Cast<object>()]);

    public static int GetMissionCurrentValue(MissionConfigBase mission, int defaultCurrentValue) =>
        MissionRules.GetCurrentValue(GameData.current, mission, defaultCurrentValue);

    public static int GetMissionRequiredValue(MissionConfigBase mission) => MissionRules.GetRequiredValue(mission);

    public static bool CheckMissionFinished(MissionRaceType raceType, int missionIndex = 0) =>
        MissionRules.IsFinished(GameData.current, raceType, missionIndex);

    /// <summary>
    /// Reports an amount, or for a passed level its chapter and level. The upload carries the whole table, so it is counted
    /// in the day that the server will store it in.
    /// </summary>
    public static void ModifyMission(MissionType missionType, params int[] values)
    {
        // Has to come before the report: progress counted first would land in the tables of a day
        // that is already over.
        TimeEventProcessor.BeginDueDays();
        var advanced = MissionRules.Report(GameData.current, missionType, values);
        // One report can advance several missions, and each is checked under its own race and
        // index.
        foreach (var (race, index) in advanced) AnnounceIfFinished(race, index);
        // A report that advanced nothing costs no call. The upload is not awaited, so callers go
        // on at once and the progress stands in the record even if the upload fails.
        if (advanced.Count > 0) UploadProgressAsync(missionType).Forget();
    }

    /// <summary>
    /// Advances a single mission by its race and index. Unlike ModifyMission, it begins no due days
    /// and uploads nothing.
    /// </summary>
    public static void ModifyMissionValue(MissionRaceType raceType, int value, int activityIndex)
    {
        MissionRules.Advance(GameData.current, raceType, activityIndex, value);
        AnnounceIfFinished(raceType, activityIndex);
    }

    public static async Task CompleteMainMissionAsync()
    {
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new CompleteMainMissionRequest());
        // A refusal leaves before anything is paid or advanced, so the mission stays current and
        // can be claimed again.
        if (!reply.succeed)
        {
            DataBridge.Toast($"主线任务完成失败：{reply.msg}");
            return;
        }

        // The rewards have to be read before BeginNextMainMission, after which the lookup would
        // find the following mission. Without a current mission the rewards are empty, but the
        // items in the reply are still received.
        Reward.ApplyLocalRewards(GetCurrentMainMissionConfig()?.rewards ?? [], reply.data);
        MissionRules.BeginNextMainMission(GameData.current);
        // Raised without a check for a finish, because the current mission itself has changed.
        OnMissionStateChanged?.Invoke(MissionRaceType.Main);
    }

    public static void GotoPanel(MissionType missionType) => MainViewPanel.SwitchToPage(GetPanelName(missionType));

    /// <summary>The panel in which a mission of this type is done.</summary>
    public static string GetPanelName(MissionType missionType) => missionType switch
    {
        MissionType.HireMembers or MissionType.WatchAds => "HirePanel",
        MissionType.PassLevel or MissionType.Battles or MissionType.FastExplores => "BattleEntrancePanel",
        MissionType.MemberReachLevel or MissionType.EnhanceEquipment or MissionType.LevelUpMembers => "MemberPanel",
        MissionType.ManufactureEquipment => "WorkshopPanel",
        MissionType.TimePortalTravels or MissionType.MoreTimePortalTravels => "TimePortalPanel",
        MissionType.SpaceTimeIncreaseLevelUps => "SpaceTimeInstitutePanel",
        MissionType.StorePurchases => "StorePanel",
        MissionType.MemberPromotions => "CharacterPromotionPanel",
        MissionType.JointTrainings => "ArenaPanel",
        MissionType.EquipmentOrders => "TradeCenterPanel",
        MissionType.SpaceTimeStorms => "SpaceTimeStormPanel",
        _ => "",
    };

    /// <summary>
    /// Looks at the state, not at the moment of finishing, so a further advance of a finished
    /// mission raises the event again and listeners must cope with repeats.
    /// </summary>
    private static void AnnounceIfFinished(MissionRaceType race, int index)
    {
        if (CheckMissionFinished(race, index)) OnMissionStateChanged?.Invoke(race);
    }

    private static async Task UploadProgressAsync(MissionType missionType)
    {
        var flags = GameData.current.flags;
        // Sends the main, daily and weekly progress together with the day they belong to;
        // missionType serves only the error text below.
        var request = new RefreshMissionProgressRequest(
            flags.mainMissionValue, new(flags.dailyMissionProgressDict), new(flags.weeklyMissionProgressDict), TimeEventProcessor.day);
        var reply = await TcbUtil.CallAsync(request, triggerEvent: false);
        if (!reply.succeed) Log.Error($"任务[{missionType.keyText}]进度上传失败：{reply.msg}");
    }
}
