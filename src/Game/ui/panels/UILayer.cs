namespace Frostline.Game;

/// <summary>The containers that panels are shown in, from back to front.</summary>
public enum UILayer
{
    Fixed,
    Normal,
    Popup,
    Top,
}
