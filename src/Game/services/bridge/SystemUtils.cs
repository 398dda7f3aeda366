namespace Frostline.Game;

/// <summary>What the game asks of the device: other applications, brightness and screen sleep.</summary>
public static class SystemUtils
{
    /// <summary>Given to <see cref="SetBrightness"/>, hands the brightness back to the system.</summary>
    public const float SystemDefaultBrightness = -1;

    public static Platform currentActivity => Platform.current;

    public static float systemBrightness => Platform.current.brightness;

    public static bool isInMultiWindowMode => DeviceBridge.isInMultiWindowMode;

    /// <summary>In seconds; it applies from the next write of <see cref="autoSleep"/>.</summary>
    public static int autoSleepTime { get; set; } = 20;

    public static bool autoSleep
    {
        get;
        set
        {
            field = value;
            DeviceBridge.screenSleepSeconds = value ? autoSleepTime : null;
        }
    }

    public static void AutoInit() => autoSleep = false;

    public static void RunOnUiThread(Action action) => Stage.current.Post(action);

    public static bool IsAppInstalled(string bundleId) => DeviceBridge.installedApps.Contains(bundleId);

    public static bool OpenApp(string bundleId) => IsAppInstalled(bundleId);

    public static void SetBrightness(float brightness) => DeviceBridge.screenBrightness = brightness < 0 ? null : brightness;

    /// <summary>0, as on every device that is no Android phone.</summary>
    public static int GetAndroidSDKVersion() => 0;
}
