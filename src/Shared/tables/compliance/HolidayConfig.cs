namespace Frostline.Shared;

/// <summary>A public holiday: its name and its first and last day, in the mainland's calendar. Only the server reads it.</summary>
[Configuable]
public sealed class HolidayConfig
{
    public string name = "";
    public DateOnly firstDay;
    public DateOnly lastDay;

    /// <summary>The range as the rules test it: from the first second of the first day to the last second of the last.</summary>
    public long[] ToRange()
    {
        var start = new DateTimeOffset(firstDay.ToDateTime(TimeOnly.MinValue), AADefine.CHINA_OFFSET).ToUnixTimeSeconds();
        var end = new DateTimeOffset(lastDay.AddDays(1).ToDateTime(TimeOnly.MinValue), AADefine.CHINA_OFFSET).ToUnixTimeSeconds();
        return [start - 1, end - 1];
    }
}
