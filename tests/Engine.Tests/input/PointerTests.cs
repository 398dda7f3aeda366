/*
 * Drives the pointer over overlapping nodes and checks what HitTest finds and which events follow,
 * in which order. Target makes a block of 100 by 100 whose Probe writes node and event names into
 * one list shared by the whole test. Comparing that list as a single string also proves that no
 * further event came.
 */
namespace Frostline.Engine.Tests;

public class PointerTests : StageTest
{
    private readonly List<string> m_Events = [];

    [Fact]
    public void TheFrontMostNodeIsHitUnlessAFilterLetsThePointerThrough()
    {
        var back = Show(Target("back", 0));
        var veil = Show(new Node("veil").Fill().Having(new HitArea()));
        Assert.Same(veil, HitTest.At(Vector2.Zero));

        // The inverted mask lets the pointer through inside the 20 by 20 block only, so (30, 0)
        // still meets the veil. The block has no HitArea and is not hit itself.
        var hole = veil.Add(new Mask { isInverted = true, fitTo = Show(Block(20, 20)) });
        Assert.Same(back, HitTest.At(Vector2.Zero));
        Assert.Same(veil, HitTest.At(new Vector2(30, 0)));

        // With the hole off, the CanvasGroup alone must let the pointer through at the point where
        // the veil was hit before.
        hole.enabled = false;
        veil.Add(new CanvasGroup { blocksRaycasts = false });
        Assert.Same(back, HitTest.At(new Vector2(30, 0)));
    }

    [Fact]
    public void ASmallControlTakesTheTapsOfItsLeastSizeAroundItsMiddle()
    {
        var small = Show(Block(40, 20).Named("small").Having(new HitArea { minSize = 72 }));
        var wide = Show(Block(200, 20).Named("wide").At(0, 200).Having(new HitArea { minSize = 72, margin = 4 }));

        (Vector2 point, Node? hit)[] cases =
        [
            (new(35, 0), small), (new(0, 35), small), (new(37, 0), null), (new(35, 35), small),
            (new(103, 200), wide), (new(105, 200), null), (new(0, 235), wide), (new(0, 237), null),
        ];
        Assert.Equal(cases.Select(entry => entry.hit), cases.Select(entry => HitTest.At(entry.point)));
    }

    [Fact]
    public void APressAndReleaseInOneFrameIsAClickOnTheNearestHandlerAbove()
    {
        // The child is hit but handles nothing, so the events go up to its parent.
        Show(Target("a", 0).Children(Block(50, 50).Having(new HitArea())));
        Click(Vector2.Zero);

        Assert.Equal("a.Enter a.Down a.Up a.Click", string.Join(' ', m_Events));
    }

    [Fact]
    public void ADropComesBeforeTheEndOfItsDrag()
    {
        Show(Target("a", 0));
        Show(Target("b", 200));
        Drag(Vector2.Zero, new Vector2(200, 0));

        // The release is told to a, where the press began, though the pointer is over b by then.
        // No click follows a drag.
        Assert.Equal("a.Enter a.Down a.Begin a.Exit b.Enter a.Up b.Drop a.End", string.Join(' ', m_Events));
    }

    [Fact]
    public void AControlThatVanishesUnderAPressClicksNothing()
    {
        Show(Target("back", 0));
        var front = Show(Target("front", 0));
        stage.input.PressPointer(Vector2.Zero);
        // The press needs a frame of its own, so that front has taken it before it is destroyed.
        Frames(1);
        front.Destroy();
        stage.input.ReleasePointer(Vector2.Zero);
        Frames(1);

        // The node behind is entered but gets neither Up nor Click, because the press was not its
        // own.
        Assert.Equal("front.Enter front.Down back.Enter", string.Join(' ', m_Events));
    }

    private Node Target(string name, float x) =>
        Block(100, 100).Named(name).At(x, 0).Having(new HitArea()).Having(new Probe(m_Events));

    private sealed class Probe(List<string> events)
        : Component, IPressHandler, IClickHandler, IHoverHandler, IDragHandler, IDropHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Note("Down");

        public void OnPointerUp(PointerEvent pointer) => Note("Up");

        public void OnClick(PointerEvent pointer) => Note("Click");

        public void OnPointerEnter(PointerEvent pointer) => Note("Enter");

        public void OnPointerExit(PointerEvent pointer) => Note("Exit");

        public void OnDragBegin(PointerEvent pointer) => Note("Begin");

        /// <summary>
        /// Left out of the list, since the number of moves would otherwise become part of the
        /// expected order.
        /// </summary>
        public void OnDrag(PointerEvent pointer) { }

        public void OnDragEnd(PointerEvent pointer) => Note("End");

        public void OnDrop(PointerEvent pointer) => Note("Drop");

        private void Note(string name) => events.Add($"{node.name}.{name}");
    }
}
