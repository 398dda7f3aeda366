using Newtonsoft.Json.Linq;

namespace Frostline.Server;

/// <summary>What the client counts and reports: mission progress, statistics and time played.</summary>
public sealed class ProgressCommands : Commands
{
    public Reply RefreshMissionProgress(RefreshMissionProgressRequest request)
    {
        var (daily, weekly) = (request.dailyMissionProgressDict, request.weeklyMissionProgressDict);
        if (!NamesMissions(daily, MissionRaceType.Daily)) return Refuse("每日任务不存在");
        if (!NamesMissions(weekly, MissionRaceType.Weekly)) return Refuse("每周任务不存在");

        // Counts from a day or week that has begun anew since belong to what that reset cleared, and the client's own reset
        // clears them when its clock turns the day. Today is the call's: a clock set back is set back for the client too.
        var (counted, today) = (request.day ?? call.today, call.today);
        flags.mainMissionValue = request.mainMissionValue;
        if (counted >= today) flags.dailyMissionProgressDict = daily;
        if (!ResetRules.BeginsWeekBetween(counted, today, account.deviceOffset)) flags.weeklyMissionProgressDict = weekly;
        return Ok();
    }

    public Reply CompleteMainMission(CompleteMainMissionRequest request)
    {
        if (MissionRules.GetMainMission(player) is not { } mission) return Refuse("主线任务已全部完成");
        if (!MissionRules.IsFinished(player, MissionRaceType.Main)) return Refuse("任务尚未达成");

        MissionRules.BeginNextMainMission(player);
        return Ok(account.Grant(mission.rewards));
    }

    public Reply ModifyStatData(ModifyStatDataRequest request)
    {
        var (type, key) = StatRules.uploadKeys.FirstOrDefault(stat => stat.Value == request.key);
        if (key == null) return Refuse("未知的统计项");
        if (!RequestReader.IsInteger(new JValue(request.value), out var value) || value < 0) return Refuse(BadArgument);

        StatRules.Store(player, type, request.@override ? value : StatRules.GetValue(player, type) + value);
        return Ok();
    }

    public Reply UploadTimers(UploadTimersRequest request)
    {
        player.onlineSeconds = request.onlineSeconds;
        player.statData.totalPlayedSeconds = request.totalPlayedSeconds;
        account.SetOfflineSeconds(request.offlineSeconds);
        return Ok();
    }

    public Reply CalculateOfflineSeconds(CalculateOfflineSecondsRequest request)
    {
        account.CountTimeAway();
        return Ok(player.offlineSeconds);
    }

    private static bool NamesMissions(Dictionary<int, int> progress, MissionRaceType race) =>
        progress.Keys.All(index => index >= 0 && index < MissionRules.GetActivityMissions(race).Count);
}
