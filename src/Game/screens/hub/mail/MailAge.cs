namespace Frostline.Game;

/// <summary>How old a mail is and how long it is good for, as its cell says it.</summary>
public static class MailAge
{
    /// <summary>Whole days, else whole hours, else whole minutes, and never less than a minute.</summary>
    public static string AgeText(TimeSpan age)
    {
        // Rounded half to even, so that a day and a half and two and a half days both read two.
        if (age.TotalDays >= 1) return $"{Math.Round(age.TotalDays)}天前";
        if (age.TotalHours >= 1) return $"{Math.Round(age.TotalHours)}小时前";

        return $"{Math.Max(1, Math.Round(age.TotalMinutes))}分钟前";
    }

    /// <summary>Days left until it expires; an expired mail shows none or fewer.</summary>
    public static string ExpireText(TimeSpan left) => $"{"过期时间".Translate()}:{Math.Round(left.TotalDays)}{"天".Translate()}";
}
