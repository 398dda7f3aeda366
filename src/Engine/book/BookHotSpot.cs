/*
 * Passes drags and clicks on one edge strip to the book, and paints a folded corner on the forward
 * strip. It keeps no state of a turn: BookView decides whether one may start, and switches the
 * strip's node off when its direction is barred.
 */
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>The strip along a page's edge where a turn is started, by dragging the corner or by a tap.</summary>
public sealed class BookHotSpot(BookView book, bool forward) : Graphic, IDragHandler, IClickHandler
{
    public const float Width = 120;

    private const float EarSize = 44;

    public bool isForward { get; } = forward;

    protected override void Awake() => raycastTarget = true;

    public bool WantsDrag(PointerEvent pointer) => !book.isTurning;

    /// <summary>
    /// The press position decides which corner is lifted, because BeginDrag picks the top or bottom
    /// one by the half of the page it lies in.
    /// </summary>
    public void OnDragBegin(PointerEvent pointer) => book.BeginDrag(isForward, pointer.pressPosition);

    public void OnDrag(PointerEvent pointer) => book.DragTo(pointer.position);

    public void OnDragEnd(PointerEvent pointer) => book.EndDrag();

    public void OnClick(PointerEvent pointer)
    {
        if (isForward) book.FlipForward();
        else book.FlipBack();
    }

    /// <summary>A dog-ear in the lower corner says that the page will turn here.</summary>
    protected internal override void Draw(Painter painter)
    {
        if (!isForward || book.isTurning) return;

        var bounds = painter.bounds;
        var (x, y) = (bounds.Right, bounds.Bottom);
        using var ear = new SKPathBuilder();
        ear.MoveTo(x - EarSize, y);
        ear.LineTo(x, y - EarSize);
        ear.LineTo(x, y);
        ear.Close();
        using var path = ear.Detach();
        var paint = painter.Brush(new Color(0.05f, 0.1f, 0.2f, 0.28f * color.a));
        painter.canvas.DrawPath(path, paint);

        using var fold = new SKPathBuilder();
        fold.MoveTo(x - EarSize, y);
        fold.LineTo(x, y - EarSize);
        // An exact mirror of the corner would lie 44 in from both edges; 0.8 pulls it back to
        // 35.2, so the flap looks slightly raised.
        fold.LineTo(x - EarSize * 0.8f, y - EarSize * 0.8f);
        fold.Close();
        using var flap = fold.Detach();
        painter.canvas.DrawPath(flap, painter.Brush(new Color(1, 1, 1, 0.55f * color.a)));
    }
}
