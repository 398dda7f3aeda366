using System.Globalization;
using Frostline.Desktop;
using Microsoft.Extensions.Configuration;

namespace Frostline.Dev;

/// <summary>A driven launch's data folder, seed and start time, which follow on from the last launch in that folder.</summary>
internal sealed class DriverSession
{
    // A Wednesday forenoon in China: hours from the daily reset, days from the weekly one, and outside any curfew.
    private const string DefaultStart = "2025-01-15T10:00:00+08:00";

    // A later launch must not roll the same identifiers again, nor those of the next seed.
    private const int SeedStride = 1_000_003;

    private readonly bool m_IsTemporary;
    private readonly int m_Launch;

    public DriverSession(IConfiguration settings)
    {
        var chosen = LaunchSettings.ChosenDataFolder(settings);
        m_IsTemporary = chosen == null;
        dataFolder = chosen ?? TemporaryFolder();

        var last = File.Exists(file) ? File.ReadAllLines(file) : [settings["start"] ?? DefaultStart, "0"];
        start = DateTimeOffset.Parse(last[0], CultureInfo.InvariantCulture);
        m_Launch = int.Parse(last[1]);
        seed = settings.GetValue("seed", 1) + m_Launch * SeedStride;
    }

    public string dataFolder { get; }

    public DateTimeOffset start { get; }

    public int seed { get; }

    private string file => Path.Combine(dataFolder, "driver-session.txt");

    public static string TemporaryFolder() => Directory.CreateTempSubdirectory("frostline-").FullName;

    public void End(DateTimeOffset now)
    {
        if (m_IsTemporary) Directory.Delete(dataFolder, recursive: true);
        else File.WriteAllLines(file, [now.ToString("O"), $"{m_Launch + 1}"]);
    }
}
