namespace Frostline.Game;

/// <summary>The nine points of a parent that a node can be pinned to, row by row from the top.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
