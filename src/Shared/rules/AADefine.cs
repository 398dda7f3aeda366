namespace Frostline.Shared;

/// <summary>The limits of real-name certification and minor protection, in seconds, hours and whole yuan.</summary>
public static class AADefine
{
    public const int UNID_TRY_DURATION = 3600;
    public const int UNID_CLEAR_TRY_INTERVAL = 1296000;
    public const int NIGHT_STRICT_START = 22;
    public const int NIGHT_STRICT_END = 8;
    public const int CHILD_COMMON_DURATION = 5400;
    public const int CHILD_HOLIDAY_DURATION = 10800;
    public const int CHILD_ONE_CHARGE_LIMIT1 = 50;
    public const int CHILD_MONTH_TOTAL_CHARGE_LIMIT1 = 200;
    public const int CHILD_ONE_CHARGE_LIMIT2 = 100;
    public const int CHILD_MONTH_TOTAL_CHARGE_LIMIT2 = 400;

    /// <summary>From 22:00 to 08:00 of the next morning.</summary>
    public const int NIGHT_STRICT_DURATION = 36000;

    /// <summary>Adults are 18 or older; below 8 nobody may pay at all.</summary>
    public const int ADULT_AGE = 18;
    public const int YOUNGEST_PAYING_AGE = 8;
    public const int OLDER_MINOR_AGE = 16;

    /// <summary>The curfew and the holidays follow the clock of the mainland.</summary>
    public static readonly TimeSpan CHINA_OFFSET = TimeSpan.FromHours(8);
}
