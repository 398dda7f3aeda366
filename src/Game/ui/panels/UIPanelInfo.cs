namespace Frostline.Game;

/// <summary>One panel that a <see cref="UILoader"/> brings up.</summary>
public sealed record UIPanelInfo(
    string panelName, UIPlatform platform = UIPlatform.Universal, float loadDelay = 0, bool preloadOnly = false);
