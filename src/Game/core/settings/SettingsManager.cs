using System.Text;
using Newtonsoft.Json;

namespace Frostline.Game;

/// <summary>Reads, applies and saves the settings file.</summary>
public static class SettingsManager
{
    private const string FILE_NAME = "settings.json";

    private static SettingsData? s_Data;

    /// <summary>What readers get while the file cannot be read, so that their changes are kept and saved.</summary>
    private static SettingsData? s_StandIn;

    /// <summary>The file as it was when it last failed to load; the next read tries it again once it has changed.</summary>
    private static (DateTime written, long length)? s_FailedFile;

    /// <summary>The record read from the file, or the defaults while there is none; a file that failed is read again when it changes.</summary>
    public static SettingsData settingsData
    {
        get
        {
            if (s_Data != null) return s_Data;

            var loaded = Load();
            return loaded != null ? s_Data = loaded : s_StandIn ??= new SettingsData();
        }
        set => s_Data = value;
    }

    private static string path => Path.Combine(AppEnvironment.dataFolder, FILE_NAME);

    /// <summary>Written whole or not at all; a disk that refuses leaves the last saved settings, and the player is told.</summary>
    public static void Save()
    {
        var saved = settingsData;
        try
        {
            PrivateFile.Write(path, Encoding.UTF8.GetBytes(GameJson.Serialize(saved)));
            s_Data = saved;
        }
        catch (Exception failure) when (StorageFault.Is(failure))
        {
            Log.Error($"设置数据保存失败:{failure.Message}");
            SaveFailureNotice.Show(StorageFault.Describe(failure));
        }
    }

    public static void Refresh()
    {
        Audio.music.muted = !settingsData.bgmSwitch;
        Audio.effects.muted = !settingsData.seSwitch;

        // The simulated push service forgets its switch with the process, where a phone's would remember it.
        if (settingsData.pushSwitch) PushManager.EnablePush();
        else PushManager.DisablePush();
        if (!string.IsNullOrEmpty(settingsData.languege)) Terms.language = settingsData.languege;
    }

    public static void AutoLoad() => Refresh();

    /// <summary>The record in the file, the defaults when there is no file, and nothing when the file cannot be read.</summary>
    private static SettingsData? Load()
    {
        if (!File.Exists(path)) return new SettingsData();

        // Some readers look every frame: a damaged file is logged once, and read again when something has written it.
        (DateTime, long)? stamp = null;
        try
        {
            var file = new FileInfo(path);
            stamp = (file.LastWriteTimeUtc, file.Length);
            if (s_FailedFile == stamp) return null;

            var loaded = GameJson.Deserialize<SettingsData>(File.ReadAllText(path)) ?? throw new JsonException("The file is empty.");
            s_FailedFile = null;
            return loaded;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"设置数据加载失败:{exception.Message}");
            s_FailedFile = stamp;
            return null;
        }
    }
}
