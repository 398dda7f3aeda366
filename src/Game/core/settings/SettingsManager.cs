using System.Text;
using Newtonsoft.Json;

namespace Frostline.Game;

/// <summary>Reads, applies and saves the settings file.</summary>
public static class SettingsManager
{
    private const string FILE_NAME = "settings.json";

    public static SettingsData settingsData { get => field ??= Load(); set; }

    private static string path => Path.Combine(AppEnvironment.dataFolder, FILE_NAME);

    /// <summary>Written whole or not at all; a disk that refuses leaves the last saved settings, and the player is told.</summary>
    public static void Save()
    {
        try
        {
            PrivateFile.Write(path, Encoding.UTF8.GetBytes(GameJson.Serialize(settingsData)));
        }
        catch (Exception failure) when (StorageFault.Is(failure))
        {
            SaveFailureNotice.Show("The settings", failure);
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

    private static SettingsData Load()
    {
        try
        {
            if (!File.Exists(path)) return new SettingsData();

            return GameJson.Deserialize<SettingsData>(File.ReadAllText(path)) ?? throw new JsonException("The file is empty.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"设置数据加载失败:{exception.Message}");
            return new SettingsData();
        }
    }
}
