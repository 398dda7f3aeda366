namespace Frostline.Game;

/// <summary>The way a figure looks.</summary>
public enum FaceDirection
{
    Right,
    Left,
}
