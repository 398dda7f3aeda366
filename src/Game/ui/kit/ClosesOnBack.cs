namespace Frostline.Game;

/// <summary>Marks a shade that closes what it surrounds when tapped, so that the back key can do the same.</summary>
public sealed class ClosesOnBack(Action close) : Component
{
    public Action close { get; } = close;
}
