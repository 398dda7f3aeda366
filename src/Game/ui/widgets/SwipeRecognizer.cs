namespace Frostline.Game;

/// <summary>Reports a sideways swipe over its node: one that a scrolling list inside cannot follow passes to it.</summary>
public sealed class SwipeRecognizer : Component, IDragHandler
{
    /// <summary>The shortest swipe, in canvas units.</summary>
    public const float MinDistance = 96;

    /// <summary>Raised as a swipe ends, with −1 for leftwards and 1 for rightwards.</summary>
    public event Action<int>? OnSwiped;

    bool IDragHandler.WantsDrag(PointerEvent pointer)
    {
        var moved = pointer.position - pointer.pressPosition;
        return MathF.Abs(moved.X) > MathF.Abs(moved.Y);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) { }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        var moved = pointer.position - pointer.pressPosition;
        if (MathF.Abs(moved.X) >= MinDistance && MathF.Abs(moved.X) > MathF.Abs(moved.Y)) OnSwiped?.Invoke(Math.Sign(moved.X));
    }
}
