namespace Frostline.Engine;

/// <summary>Where a child sits in the room that it is given. Start is left or top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Fills the room; a child with a fixed size is centred instead.</summary>
    Stretch,
}
