/*
 * Dims the screen and halves the frame rate after a minute without input. WatchIdleness adds up
 * the idle time, and the isLowPowerMode setter applies each switch. Input or a native touch sets
 * it back to false.
 */
namespace Frostline.Game;

public sealed partial class ApplicationManager
{
    public const float AUTO_DARKEN_SCREEN_TIME = 60;
    public const float DARKEN_BRIGHTNESS = 0.02f;

    private const int NormalFrameRate = 60;
    private const int LowPowerFrameRate = 30;

    private static float s_OriginBrightness;
    private static double s_ScreenDarkenTimer;

    public static bool isLowPowerMode
    {
        get;
        set
        {
            // Runs before the equality check, so input in normal mode also restarts the count: a
            // key at 59 seconds means 60 more.
            if (!value) s_ScreenDarkenTimer = 0;
            if (field == value) return;

            field = value;
            if (value) EnterLowPowerMode();
            else EnterNormalMode();
        }
    }

    public static void EnterNormalMode()
    {
        SystemUtils.SetBrightness(SystemUtils.SystemDefaultBrightness);
        Platform.current.targetFrameRate = NormalFrameRate;
    }

    private static void EnterLowPowerMode()
    {
        Platform.current.targetFrameRate = LowPowerFrameRate;
        // A launch brightness of 0.5 becomes 0.01; in multi-window mode only the frame rate drops.
        if (!SystemUtils.isInMultiWindowMode) SystemUtils.SetBrightness(s_OriginBrightness * DARKEN_BRIGHTNESS);
    }

    private static void WatchIdleness()
    {
        if (SettingsManager.settingsData.autoDarkenScreen && !isLowPowerMode)
        {
            s_ScreenDarkenTimer += Time.unscaledDeltaTime;
            if (s_ScreenDarkenTimer >= AUTO_DARKEN_SCREEN_TIME) isLowPowerMode = true;
        }

        // Any input, not only a press: typing a long message or reading with the wheel is not idling.
        if (Input.hadInput) isLowPowerMode = false;
    }

    private static void OnNativeTouched(Vector2 position) => isLowPowerMode = false;
}
