namespace Frostline.Engine;

/// <summary>The state of the pointer, in canvas units from the centre of the screen. One instance is reused.</summary>
public sealed class PointerEvent
{
    public Vector2 position { get; internal set; }

    /// <summary>The movement since the last event.</summary>
    public Vector2 delta { get; internal set; }

    public Vector2 pressPosition { get; internal set; }

    /// <summary>The front-most node under the pointer when it last went down; kept after it is let go.</summary>
    public Node? pressedOn { get; internal set; }

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public float wheel { get; internal set; }

    /// <summary>The front-most node under the pointer.</summary>
    public Node? hit { get; internal set; }

    /// <summary>The node being dragged, if any.</summary>
    public Node? dragged { get; internal set; }
}
