namespace Frostline.Game;

/// <summary>The settings window.</summary>
public sealed partial class SettingsPanel : UIPanelBase
{
    // TODO: open the chat group's join link.
    public static void JoinQQGroup() { }

    // TODO: the settings.
    protected override Node Layout() => Popup("设置", HideSelf);
}
