namespace Frostline.Server.Tests;

/// <summary>Stands at Wednesday 15 January 2025, two hours after the daily reset, until a test moves it.</summary>
public sealed class TestClock : TimeProvider
{
    public DateTimeOffset now { get; set; } = new(2025, 1, 15, 2, 0, 0, TimeSpan.Zero);

    public void Advance(double days = 0, double hours = 0, double seconds = 0) =>
        now = now.AddDays(days).AddHours(hours).AddSeconds(seconds);

    public override DateTimeOffset GetUtcNow() => now;
}
