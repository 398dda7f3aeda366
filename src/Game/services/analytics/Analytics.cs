using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frostline.Game;

/// <summary>Stands in for the analytics service: events go to a small file in the data folder, and nowhere else.</summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>A file of this size replaces the one before it, so the two never hold more than twice as much.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private static string? s_Channel;

    /// <summary>Raised with the name and the label of every event.</summary>
    public static event Action<string, string?>? OnEvent;

    public static bool isLogEnabled { get; set; }

    public static bool isStarted { get; private set; }

    public static string appKey { get; private set; } = "";

    /// <summary>From now on events are kept.</summary>
    public static void PreInit(string key, string channel) => (appKey, s_Channel) = (key, channel);

    public static void Start(string key, string channel)
    {
        PreInit(key, channel);
        isStarted = true;
        Event("Session_Start", channel);
    }

    public static void ProfileSignIn(string uid)
    {
        if (isStarted) Event("Profile_SignIn", uid);
    }

    public static void ProfileSignOff()
    {
        if (isStarted) Event("Profile_SignOff");
    }

    public static void Event(string name, string? label = null) => Record(name, label, null);

    public static void Event(string name, IReadOnlyDictionary<string, string> attributes) => Record(name, null, attributes);

    private static void Record(string name, string? label, IReadOnlyDictionary<string, string>? attributes)
    {
        OnEvent?.Invoke(name, label);
        if (isLogEnabled) Log.Info($"Analytics: {name} {label}");
        if (s_Channel == null) return;

        var entry = new JObject { ["time"] = WallClock.localNow.ToString("O"), ["event"] = name };
        if (label != null) entry["label"] = label;
        if (attributes != null) entry["attributes"] = new JObject(attributes.Select(pair => new JProperty(pair.Key, pair.Value)));
        Append(entry.ToString(Formatting.None));
    }

    private static void Append(string line)
    {
        var file = new FileInfo(Path.Combine(AppEnvironment.dataFolder, FileName));
        var path = file.FullName;
        try
        {
            if (file.Exists && file.Length >= MaxFileBytes) File.Move(path, path + ".old", overwrite: true);
            File.AppendAllLines(path, [line]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event was dropped: {failure.Message}");
        }
    }
}
