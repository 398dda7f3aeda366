using Newtonsoft.Json.Linq;

namespace Frostline.Game;

public static partial class AntiAddictionManager
{
    private const int TICKS_PER_UPLOAD = 60;

    /// <summary>Where the network time comes from: a path on the game's server, or an address of its own.</summary>
    public const string TimeEndpointSetting = "Compliance:TimeEndpoint";

    /// <summary>One tick; the count is 0 for the check of the initialisation itself.</summary>
    private static void CheckLimit(int count)
    {
        var record = aaData;
        if (identified)
        {
            if (isAdult) return;

            s_CheckChildLimitTs++;
            if (s_IsChildNightLimit) return;

            if (AntiAddictionRules.IsNight(s_TodayNightLimitStartTs, s_CheckChildLimitTs))
            {
                s_IsChildNightLimit = true;
                OnTriggerNightLimit?.Invoke();
                return;
            }

            if (s_IsChildTimeLimit) return;

            if (!s_HasTriggerShowChildTimeCountdown)
            {
                s_HasTriggerShowChildTimeCountdown = true;
                OnTriggerChildTimeCountdown?.Invoke();
            }

            record.childPlayedTime++;
            if (IsUploadTick(count)) Upload(new PlayTimeUpdate(childPlayedTime: record.childPlayedTime));
            if (record.childPlayedTime >= AntiAddictionRules.DailySeconds(isInHoliday))
            {
                s_IsChildTimeLimit = true;
                OnTriggerChildTimeLimit?.Invoke();
                Upload(new PlayTimeUpdate(childPlayedTime: record.childPlayedTime));
            }

            return;
        }

        if (s_IsUnidLimit) return;

        record.unidTryedTime++;
        if (IsUploadTick(count)) Upload(new PlayTimeUpdate(unidTryedTime: record.unidTryedTime));
        if (record.unidTryedTime >= AADefine.UNID_TRY_DURATION)
        {
            s_IsUnidLimit = true;
            OnTriggerTouristTimeLimit?.Invoke();
            Upload(new PlayTimeUpdate(unidTryedTime: record.unidTryedTime));
        }
    }

    private static bool IsUploadTick(int count) => count != 0 && count % TICKS_PER_UPLOAD == 0;

    /// <summary>Never fails: without an answer the device's clock stands in, and the failure is logged.</summary>
    public static async Task<DateTimeOffset> GetNetworkDateTimeAsync()
    {
        var endpoint = AppEnvironment.settings[TimeEndpointSetting] is { Length: > 0 } setting ? setting : CloudProtocol.TimePath;
        try
        {
            var reply = await Wait.External(() => TcbUtil.app.SendAsync(endpoint, null));
            if (JObject.Parse(reply.body).SelectToken("data.t") is JValue { Type: JTokenType.Integer } value)
            {
                return DateTimeOffset.FromUnixTimeMilliseconds((long)value).ToOffset(WallClock.localNow.Offset);
            }

            Log.Warning("网络时间的回复中没有时间");
        }
        catch (Exception e)
        {
            Log.Warning("获取网络时间失败：" + e.Message);
        }

        return WallClock.localNow;
    }

    /// <summary>Pairs of Unix seconds; without an answer no day is a holiday, and an entry that is no pair is dropped.</summary>
    public static async Task<long[][]> GetHolidaysAsync()
    {
        var reply = await TcbUtil.CallAsync<List<long[]?>?>(new HolidayDataRequest(), triggerEvent: false);
        return reply.data?.Where(range => range is { Length: 2 }).Select(range => range!).ToArray() ?? [];
    }
}
