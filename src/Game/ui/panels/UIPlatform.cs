namespace Frostline.Game;

/// <summary>The kind of device that a <see cref="UIPanelInfo"/> is meant for.</summary>
public enum UIPlatform
{
    Universal,
    Standalone,
    Mobile,
}
