namespace Frostline.Game;

/// <summary>The preferences that stay on this machine.</summary>
public sealed class SettingsData
{
    public bool bgmSwitch = true;
    public bool seSwitch = true;
    public bool shakeSwitch = true;
    public bool pushSwitch = true;

    /// <summary>A language code; empty keeps the default.</summary>
    public string languege = "";

    public bool autoDarkenScreen = true;
}
