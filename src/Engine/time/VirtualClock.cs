namespace Frostline.Engine;

/// <summary>A wall clock that moves only with the frames, or when told to. Any thread may read it.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private long m_UtcTicks = start.UtcTicks;

    public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("Virtual", start.Offset, null, null);

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref m_UtcTicks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref m_UtcTicks, span.Ticks);
}
