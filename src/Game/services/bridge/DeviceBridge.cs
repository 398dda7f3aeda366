using System.Net.NetworkInformation;

namespace Frostline.Game;

/// <summary>
/// Stands in for the phone around the game. A desktop has no notch, no touch keyboard and no other mobile applications;
/// the setters let a host or a test play a device that has.
/// </summary>
public static class DeviceBridge
{
    /// <summary>A press on the touch keyboard's own window, which covers the game, in canvas units from the centre.</summary>
    public static event Action<Vector2>? OnKeyboardWindowTouched;

    /// <summary>In canvas units from the bottom left corner.</summary>
    public static Rect safeArea { get; set; } = new(Vector2.Zero, Stage.size);

    /// <summary>In canvas units; 0 while there is no touch keyboard.</summary>
    public static int keyboardHeight { get; set; }

    public static bool isKeyboardVisible => keyboardHeight > 0;

    /// <summary>Always reachable, as the embedded server is, until <see cref="FollowMachineNetwork"/>.</summary>
    public static NetworkReachability reachability { get; set; } = NetworkReachability.ViaLocalNetwork;

    public static bool isInMultiWindowMode { get; set; }

    public static bool isSplashSkippable { get; set; }

    /// <summary>A desktop shows no splash screen of its own.</summary>
    public static bool isSplashEnded { get; set; } = true;

    /// <summary>Null leaves it to the system.</summary>
    public static float? screenBrightness
    {
        get;
        set
        {
            field = value;
            Platform.current.brightness = value ?? 1;
        }
    }

    /// <summary>Seconds without input before the screen may sleep; null for never.</summary>
    public static int? screenSleepSeconds { get; set; }

    /// <summary>The simulated WeChat counts as installed, so that its sign-in can be tried.</summary>
    public static HashSet<string> installedApps { get; } = [WechatUtil.WECHAT_APP_ID];

    public static void FollowMachineNetwork()
    {
        static void Set(bool isAvailable) =>
            reachability = isAvailable ? NetworkReachability.ViaLocalNetwork : NetworkReachability.NotReachable;

        Set(NetworkInterface.GetIsNetworkAvailable());

        // The system tells of a change on a thread of its own; the watch reads it on the main thread.
        var stage = Stage.current;
        NetworkChange.NetworkAvailabilityChanged += (_, change) => stage.Post(() => Set(change.IsAvailable));
    }

    public static void TouchKeyboardWindow(Vector2 canvasPoint) => OnKeyboardWindowTouched?.Invoke(canvasPoint);
}
