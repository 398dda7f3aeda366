namespace Frostline.Engine;

/// <summary>The keys that the game and its text fields read. The mouse's back button arrives as <see cref="Escape"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backquote,
    A,
    C,
    D,
    S,
    V,
    W,
    X,
}
