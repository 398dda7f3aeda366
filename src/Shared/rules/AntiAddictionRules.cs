namespace Frostline.Shared;

/// <summary>The minor-protection rules that the client and the server both apply to a user's record.</summary>
public static class AntiAddictionRules
{
    /// <summary>The certification's reply when the details are kept but not yet confirmed: the player stays uncertified.</summary>
    public const int PENDING_CODE = 2;

    private const int SecondsPerDay = 86400;

    public static bool IsIdentified(AAData aaData) => aaData.pi.Length > 0;

    /// <summary>The mainland's date, by which a birthday passes.</summary>
    public static DateOnly ChinaDate(DateTimeOffset now) => DateOnly.FromDateTime(now.ToOffset(AADefine.CHINA_OFFSET).DateTime);

    /// <summary>0 for a player who is not certified.</summary>
    public static int AgeOf(AAData aaData, DateOnly today) => IsIdentified(aaData) ? IdCardUtil.GetAge(aaData.idCard, today) : 0;

    /// <summary>
    /// Whether a payment of that many whole yuan is allowed now, and the refusal to show when it is not. Call it before every
    /// payment: a guest never pays, under 8 nobody does, and minors have a single and a monthly limit.
    /// </summary>
    public static (bool allowed, string? message) CheckRechargeable(AAData aaData, int age, uint money)
    {
        if (!IsIdentified(aaData)) return (false, AADescription.UNID_CHARGE_LIMIT);
        if (age < AADefine.YOUNGEST_PAYING_AGE) return (false, AADescription.CHILD_TOO_YOUNG_LIMIT);

        // The sum wraps as the record's unsigned counter does.
        var monthTotal = unchecked(aaData.childMonthCharge + money);
        if (age < AADefine.OLDER_MINOR_AGE)
        {
            return money <= AADefine.CHILD_ONE_CHARGE_LIMIT1 && monthTotal <= AADefine.CHILD_MONTH_TOTAL_CHARGE_LIMIT1
                ? (true, null)
                : (false, AADescription.youngerCharge);
        }

        if (age >= AADefine.ADULT_AGE) return (true, null);

        return money <= AADefine.CHILD_ONE_CHARGE_LIMIT2 && monthTotal <= AADefine.CHILD_MONTH_TOTAL_CHARGE_LIMIT2
            ? (true, null)
            : (false, AADescription.olderCharge);
    }

    /// <summary>The refusal of a payment of that many yuan at that moment, or null when it may go ahead.</summary>
    public static string? RechargeRefusal(AAData aaData, uint money, DateTimeOffset now) =>
        CheckRechargeable(aaData, AgeOf(aaData, ChinaDate(now)), money).message;

    /// <summary>Adds a finished payment to a minor's monthly total; an adult's payments are not counted.</summary>
    public static void RecordRecharge(AAData aaData, int age, uint money)
    {
        if (age < AADefine.ADULT_AGE) aaData.childMonthCharge = unchecked(aaData.childMonthCharge + money);
    }

    /// <summary>22:00 at the mainland's offset on the given date, in Unix seconds.</summary>
    public static long NightStart(DateOnly date) =>
        new DateTimeOffset(date.ToDateTime(new TimeOnly(AADefine.NIGHT_STRICT_START, 0)), AADefine.CHINA_OFFSET)
            .ToUnixTimeSeconds();

    /// <summary>Whether the moment falls in the curfew of that day's evening, or of the evening before.</summary>
    public static bool IsNight(long nightStart, long now) =>
        (nightStart <= now && now < nightStart + AADefine.NIGHT_STRICT_DURATION)
        || (nightStart - SecondsPerDay <= now && now < nightStart - SecondsPerDay + AADefine.NIGHT_STRICT_DURATION);

    /// <summary>A range counts from just after its start up to its end, both in Unix seconds.</summary>
    public static bool IsHoliday(IEnumerable<long[]?>? holidays, long now) =>
        holidays?.Any(range => range is [var start, var end] && start < now && now <= end) == true;

    public static int DailySeconds(bool isHoliday) =>
        isHoliday ? AADefine.CHILD_HOLIDAY_DURATION : AADefine.CHILD_COMMON_DURATION;

    /// <summary>Whether a guest's trial period has run its 15 days, so that a new one begins. One in the future goes on.</summary>
    public static bool IsTrialOver(long trialStart, long now) => now - trialStart >= AADefine.UNID_CLEAR_TRY_INTERVAL;
}
