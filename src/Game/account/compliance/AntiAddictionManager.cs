namespace Frostline.Game;

/// <summary>
/// Real-name certification and minor protection on the client: a guest's trial time, a minor's curfew, daily play time and
/// payment limits. The rules themselves are <see cref="AntiAddictionRules"/>, which the server applies as well.
/// </summary>
public static partial class AntiAddictionManager
{
    public const string TCB_FUNC_NAME = "antiAddiction";

    private static long[][] s_HolidayTss = [];
    private static IDisposable? s_Timer;
    private static string? s_TimerUid;
    private static long s_CheckChildLimitTs;
    private static long s_TodayNightLimitStartTs;
    private static bool s_IsUnidLimit;
    private static bool s_IsChildNightLimit;
    private static bool s_IsChildTimeLimit;
    private static bool s_HasTriggerShowChildTimeCountdown;

    /// <summary>Raised after every tick of the one-second ticker.</summary>
    public static event Action? OnTimer;

    public static event Action? OnTriggerNightLimit;

    public static event Action? OnTriggerChildTimeLimit;

    /// <summary>Raised on the first tick that counts a minor's play time after an initialisation.</summary>
    public static event Action? OnTriggerChildTimeCountdown;

    public static event Action? OnTriggerTouristTimeLimit;

    public static AAData aaData => TcbUtil.userData.aaData;

    public static bool identified => AntiAddictionRules.IsIdentified(aaData);

    /// <summary>0 for a player who is not certified.</summary>
    public static int age { get; private set; }

    public static bool isAdult => age >= AADefine.ADULT_AGE;

    public static bool isInHoliday { get; private set; }

    /// <summary>Whether one of the three limits has been reached since the last initialisation.</summary>
    public static bool isNightLimited => s_IsChildNightLimit;

    public static bool isChildTimeLimited => s_IsChildTimeLimit;

    public static bool isTouristLimited => s_IsUnidLimit;

    public static bool isLimited => s_IsChildNightLimit || s_IsChildTimeLimit || s_IsUnidLimit;

    public static bool isTicking => s_Timer != null;

    /// <summary>Rebuilds the rules for the signed-in user. Limited: the player may not enter the game now.</summary>
    public static async Task<(bool limited, string? hint)> InitTimeLimitAsync()
    {
        var user = TcbUtil.userData;
        if (user.aaData is not { } record) return (false, null);

        StopTimer();
        (isInHoliday, age, s_CheckChildLimitTs, s_TodayNightLimitStartTs) = (false, 0, 0, 0);
        (s_IsUnidLimit, s_IsChildNightLimit, s_IsChildTimeLimit, s_HasTriggerShowChildTimeCountdown) = (false, false, false, false);

        if (identified)
        {
            age = IdCardUtil.GetAge(record.idCard, DateOnly.FromDateTime(WallClock.localNow.DateTime));
            if (isAdult) return (false, null);
        }

        var (time, holidays) = (GetNetworkDateTimeAsync(), GetHolidaysAsync());
        await Task.WhenAll(time, holidays);
        var networkNow = await time;
        var now = networkNow.ToUnixTimeSeconds();
        s_HolidayTss = await holidays;

        if (identified)
        {
            s_CheckChildLimitTs = now;
            isInHoliday = AntiAddictionRules.IsHoliday(s_HolidayTss, now);
            s_TodayNightLimitStartTs = AntiAddictionRules.NightStart(DateOnly.FromDateTime(networkNow.DateTime));
        }
        else if (record.unidTs == 0 || AntiAddictionRules.IsTrialOver(record.unidTs, now))
        {
            if (record.unidTs != 0) record.unidTryedTime = 0;
            record.unidTs = now;
            Upload(new PlayTimeUpdate(unidTs: now));
        }

        CheckLimit(0);
        var limited = isLimited;
        var hint = GetLimitDescription();

        // Two runs may overlap (one after certification, one from the start button): only the last keeps a ticker.
        StopTimer();
        s_TimerUid = user.uid;
        var count = 0;
        s_Timer = Observable.Interval(TimeSpan.FromSeconds(1), Time.realTimers).Subscribe(_ => OnTick(count++));
        return (limited, hint);
    }

    /// <summary>The text that fits the state; null for a certified adult.</summary>
    public static string? GetLimitDescription()
    {
        if (identified)
        {
            if (isAdult) return null;
            if (s_IsChildNightLimit) return AADescription.NIGHT_STRICT_LIMIT;
            if (s_IsChildTimeLimit) return AADescription.ChildLimit(isInHoliday);
            return AADescription.childRules;
        }

        if (s_IsUnidLimit) return AADescription.guestLimit;
        return aaData.idCard.Length == 0 ? AADescription.firstLogin : AADescription.RESUBMIT;
    }

    /// <summary>Whether a payment of that many whole yuan may go ahead; the message is the refusal to show.</summary>
    public static (bool allowed, string? message) CheckRechargeable(uint money) =>
        AntiAddictionRules.CheckRechargeable(aaData, age, money);

    /// <summary>Counts a minor's finished payment towards the month's limit.</summary>
    public static void RecordRecharge(uint money)
    {
        if (isAdult) return;

        AntiAddictionRules.RecordRecharge(aaData, age, money);
        TcbUtil.CallAsync(new RecordRechargeRequest(new RechargeAmount(money)), triggerEvent: false).Forget();
    }

    /// <summary>Code 1 certifies; code 2 keeps the details without certifying. The reply goes back in every case.</summary>
    public static async Task<JsonResponse<string>> CertificateIdentity(string realName, string idCard)
    {
        var reply = await TcbUtil.CallAsync<string>(new CertificationRequest(new RealName(realName, idCard)));
        if (reply.code is SimpleResponse.SuccessCode or AntiAddictionRules.PENDING_CODE)
        {
            // The number itself stays only in the form: the record keeps what the rules read, as the server does.
            (aaData.realName, aaData.idCard) = (realName, IdCardUtil.Mask(idCard));
            if (reply.succeed)
            {
                aaData.pi = reply.data ?? "";
                InitTimeLimitAsync().Forget();
            }
        }

        return reply;
    }

    private static void StopTimer()
    {
        s_Timer?.Dispose();
        (s_Timer, s_TimerUid) = (null, null);
    }

    private static void OnTick(int count)
    {
        // Its player has signed out or another has signed in: nothing more is counted for anybody.
        if (!TcbUtil.app.isSignedIn || TcbUtil.userData.uid != s_TimerUid)
        {
            StopTimer();
            return;
        }

        CheckLimit(count);
        OnTimer?.Invoke();
    }

    private static void Upload(PlayTimeUpdate update) =>
        TcbUtil.CallAsync(new PlayTimeUpdateRequest(update), triggerEvent: false).Forget();
}
