/*
 * Builds the Chinese notices for play-time limits and refused payments by filling numbered
 * placeholders from AADefine, so the figures shown follow the limits that AntiAddictionRules
 * checks. Durations in seconds are first turned into minutes or hours, while clock hours and yuan
 * go in unchanged. CheckRechargeable hands the payment texts back as its refusal messages.
 */
using System.Globalization;

namespace Frostline.Shared;

/// <summary>The texts of the limits and payment refusals, shown as they stand: the law words them, not the game.</summary>
public static class AADescription
{
    public const string UNID_FIRST_LOGIN =
        "您当前未提交实名信息，根据国家相关规定，享有{0}分钟游戏体验时间，且无法进行付费操作。登记实名信息后可深度体验。";

    public const string UNID_LIMIT = "您的游戏体验时长已达{0}分钟。登记实名信息后可深度体验。";

    public const string CHILD_LIMIT = "游戏累计时间已满{0}小时，将强制下线休息，请合理安排游戏时间，做适当身体活动。";

    public const string NIGHT_STRICT_LIMIT = "您正处于禁用时间，系统将强制下线休息，请合理安排游戏时间，注意休息。";

    public const string CHILD_LIMIT_HINT =
        "根据国家相关规定，对未成年人有如下限制：每日{0}点至次日{1}点禁用；工作日每日累计游戏体验时长不超过{2}小时；法定节假日每日累计游戏体验时长不超过{3}小时；游戏累计时间超过限定时将强制下线休息，请合理安排游戏时间，做适当身体活动。";

    /// <summary>
    /// The age is written into the text, so a change of YOUNGEST_PAYING_AGE has to be repeated
    /// here.
    /// </summary>
    public const string CHILD_TOO_YOUNG_LIMIT = "您的年龄未满8周岁，根据健康系统规则，您不能使用充值服务";

    public const string CHILD_CHARGE_HINT1 =
        "8岁以上未满16岁的用户，单次充值金额不得超过{0}元人民币，每月充值金额累计不得超过{1}元人民币，请合理消费。";

    public const string CHILD_CHARGE_HINT2 =
        "16岁以上未满18岁的用户，单次充值金额不得超过{0}元人民币，每月充值金额累计不得超过{1}元人民币，请合理消费。";

    public const string UNID_CHARGE_LIMIT = "您尚未进行实名认证，根据防沉迷相关规定，无法使用付费功能。";

    /// <summary>For a guest whose number is on record but was never certified.</summary>
    public const string RESUBMIT = "由于实名认证系统升级，您需要重新提交实名制信息，给您带来的不便敬请谅解！";

    public static string guestMinutes => Number(AADefine.UNID_TRY_DURATION / 60.0);

    public static string commonHours => Hours(AADefine.CHILD_COMMON_DURATION);

    public static string holidayHours => Hours(AADefine.CHILD_HOLIDAY_DURATION);

    public static string firstLogin => string.Format(UNID_FIRST_LOGIN, guestMinutes);

    public static string guestLimit => string.Format(UNID_LIMIT, guestMinutes);

    /// <summary>
    /// The order must match the placeholders: 22, 8, 1.5 and 3 fill {0} to {3}.
    /// </summary>
    public static string childRules => string.Format(CHILD_LIMIT_HINT,
        AADefine.NIGHT_STRICT_START, AADefine.NIGHT_STRICT_END, commonHours, holidayHours);

    public static string youngerCharge =>
        string.Format(CHILD_CHARGE_HINT1, AADefine.CHILD_ONE_CHARGE_LIMIT1, AADefine.CHILD_MONTH_TOTAL_CHARGE_LIMIT1);

    public static string olderCharge =>
        string.Format(CHILD_CHARGE_HINT2, AADefine.CHILD_ONE_CHARGE_LIMIT2, AADefine.CHILD_MONTH_TOTAL_CHARGE_LIMIT2);

    public static string ChildLimit(bool isHoliday) => string.Format(CHILD_LIMIT, isHoliday ? holidayHours : commonHours);

    /// <summary>
    /// Dividing by 3600.0 keeps the fraction: 5400 seconds give 1.5, where integer division would
    /// give 1.
    /// </summary>
    private static string Hours(int seconds) => Number(seconds / 3600.0);

    /// <summary>A whole number without decimals, 1.5 as 1.5.</summary>
    private static string Number(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
