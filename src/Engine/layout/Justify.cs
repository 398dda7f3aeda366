namespace Frostline.Engine;

/// <summary>What a row or column does with the room that its children leave over.</summary>
public enum Justify
{
    Start,
    Center,
    End,
    SpaceBetween,
    SpaceEvenly,
}
