/*
 * Checks in which order LayeredChildren draws the graphics of neighbouring cells, and that the
 * picture stays the same as without it. Probes write their names to a shared list when a snapshot
 * draws them, so the list gives the order. The second test compares the pixels of one tree drawn
 * with and without the component.
 */
namespace Frostline.Engine.Tests;

public class LayeredChildrenTests : StageTest
{
    private const float Side = 100;

    /// <summary>
    /// Cell A spans 0 to 100 and B 200 to 300. A second reach of 175 takes A2 to 50 + 175 = 225,
    /// over B1, so A2 has to come first. A first reach of 150 starts B1 at 50, over A1 but only
    /// touching A2, so the layers hold.
    /// </summary>
    public static TheoryData<string, float, float, bool, string> Cases => new()
    {
        // Cells 100 wide, 100 apart, each a graphic over it and one over its left half: how far the second reaches to the
        // right, how far the first reaches to the left, whether the second cell clips, and the order in which they are drawn.
        { "cells apart", 0, 0, false, "A1 B1 A2 B2" },
        { "first graphics that overlap each other only", 0, 150, false, "A1 B1 A2 B2" },
        { "a second graphic that reaches under the neighbour's first", 175, 0, false, "A1 A2 B1 B2" },
        { "a cell that clips", 0, 0, true, "A1 A2 B1 B2" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CellsAreDrawnLayerByLayerWhereNothingOverlappingChangesOrder(
        string what, float secondReach, float firstReach, bool clips, string order)
    {
        var drawn = new List<string>();
        var b = Cell("B", 2 * Side, 0, firstReach, drawn);
        if (clips) b.node.Add(new Mask());
        Show(new Node().Fill().Having(new LayeredChildren()).Children(Cell("A", 0, secondReach, 0, drawn), b));
        using (stage.Snapshot()) { }

        // The case's name is compared along with the order so that a failure tells which case it
        // was.
        Assert.Equal((what, order), (what, string.Join(' ', drawn)));
    }

    [Fact]
    public void ThePictureIsTheSameAsOneCellAfterTheOther()
    {
        // Builds a fresh tree on each call, since the first is destroyed before the second is
        // shown. The translucent boxes stick out 12 past the sides of their cells.
        Node Cells() => new Node().Fill().Children(Enumerable.Range(0, 6).Select(index =>
            new Node().Fill(10 + index % 3 * 230, 10 + index / 3 * 300, 500 - index % 3 * 230, 1000 - index / 3 * 300)
                .Having(new Box { color = new Color(0.2f, 0.3f, 0.6f) })
                .Children(new Node().Fill(-12, 40, -12, 40).Having(new Box { color = new Color(1, 1, 1, 0.3f) }),
                    Text($"第{index}位").node)).ToArray());

        var plain = Show(Cells());
        var expected = Pixels();
        plain.node.Destroy();
        Show(Cells().Having(new LayeredChildren()));

        Assert.Equal(expected, Pixels());
    }

    private static Node Cell(string name, float left, float secondReach, float firstReach, List<string> drawn)
    {
        var inset = new Vector2(Stage.Width - left - Side, Stage.Height - Side);
        return new Node(name).Fill(left, 0, inset.X, inset.Y)
            .Children(
                new Node().Fill(-firstReach, 0, 0, 0).Having(new Probe(name + "1", drawn)),
                new Node().Fill(0, 0, Side / 2 - secondReach, 0).Having(new Probe(name + "2", drawn)));
    }

    private sealed class Probe(string name, List<string> drawn) : Graphic
    {
        protected override void Draw(Painter painter) => drawn.Add(name);
    }
}
