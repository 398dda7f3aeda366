namespace Frostline.Game;

/// <summary>
/// Marks the caption or the text of a full screen: a toast that answers a tap on that screen stands clear of it, below it
/// where there is room, or above it if it would rather. A shelter may name the area itself, when what it guards is spread
/// over nodes that move.
/// </summary>
public sealed class ToastShelter(Func<Rect?>? area = null, bool prefersAbove = false) : Component
{
    public ToastShelter() : this(null) { }

    public bool prefersAbove { get; } = prefersAbove;

    /// <summary>Where the toasts keep clear of, or none while there is nothing to guard.</summary>
    public Rect? rect => area is null ? node.canvasRect : area();
}
