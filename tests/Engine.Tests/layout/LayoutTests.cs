/*
 * Lays out columns, rows, grids, flows and scrolls from blocks of known size and compares the
 * places with sums done by hand. The texts measure 20 for each character and 30 for each line, and
 * the expected numbers rest on that. Changes to a shown layout take effect with the next frame or
 * with RebuildLayout, so each change is followed by one of them before the next check.
 */
using static Frostline.Engine.Layouts;

namespace Frostline.Engine.Tests;

public class LayoutTests : StageTest
{
    [Fact]
    public void AColumnFitsItsChildrenAndFollowsTheirChanges()
    {
        var (text, block, badge) = (Text("一二三"), Block(40, 50), Block(10, 10).Anchor(Anchors.topRight));
        // Width 10 + 60 + 10 and height 10 + 30 + 8 + 50 + 10 = 108. The null child adds no gap,
        // and the anchored badge takes no room and ignores the padding.
        var column = Show(Column(8, text, null, Stack(block), badge).Padding(10));
        AssertPlace(column, 0, 0, 80, 108);
        // Counted from the Stack, which is as wide as the text: (60 - 40) / 2 = 10.
        AssertPlace(block, 10, 0, 40, 50);
        AssertPlace(badge, 70, 0, 10, 10);

        // Five characters need 100 but the padding leaves 80, so the text takes two lines and the
        // height grows by 30 to 138.
        column.MaxWidth(100);
        text.text = "一二三四五";
        Frames(1);
        AssertPlace(text, 10, 10, 80, 60);
        Assert.Equal(138, column.height);

        // A child switched off gives up its gap as well: only 20 + 2 * 10 = 40 of height is left.
        text.Active(false);
        block.height = 20;
        column.RebuildLayout();
        Assert.Equal(new Vector2(60, 40), column.size);
    }

    [Fact]
    public void GrowingChildrenShareWhatIsLeftWithinTheirLimits()
    {
        // 410 less the block's 50 and three gaps leaves 330. The first spacer stops at 30, and the
        // other two share 300 by 1 to 2. The stretched one is 40 less its margin of 5 high.
        Node[] parts = [Block(50, 20), Spacer().MaxWidth(30), Spacer(), Spacer().Grow(2).AlignSelf(Align.Stretch).Margin(top: 5)];
        Show(Row(10, parts).Size(410, 40));

        AssertPlace(parts[0], 0, 10, 50, 20);
        AssertPlace(parts[1], 60, 20, 30, 0);
        AssertPlace(parts[2], 100, 20, 100, 0);
        AssertPlace(parts[3], 210, 5, 200, 35);
    }

    [Fact]
    public void InACrowdedRowTheLongestTextWrapsFirst()
    {
        var (name, story) = (Text("一二"), Text("一二三四五六七八九十"));
        // The children want 60 + 40 + 200 in a width of 200. The long text gives up all the
        // missing 100 and breaks into two lines, while the short one keeps its width.
        var row = Show(Row(0, Block(60, 10), name, story).Width(200));

        AssertPlace(name, 60, 15, 40, 30);
        AssertPlace(story, 100, 0, 100, 60);
        Assert.Equal(60, row.height);
    }

    [Theory]
    [InlineData(Justify.Center, 25, 55)]
    [InlineData(Justify.End, 50, 80)]
    [InlineData(Justify.SpaceBetween, 0, 80)]
    public void SpareRoomIsDistributed(Justify justify, float first, float second)
    {
        // 20 + 10 + 20 leaves 50 to spare: half of it goes before the first block, all of it, or
        // all into the gap.
        var row = Show(Row(10, Block(20, 20), Block(20, 20)).Width(100).Justified(justify));

        AssertPlace(row.children[0], first, 0, 20, 20);
        AssertPlace(row.children[1], second, 0, 20, 20);
    }

    [Fact]
    public void GridsAndFlowsGoOnInTheNextLine()
    {
        // Two columns of (130 - 10) / 2 = 60. The second block stands centred at 70 + 10, and the
        // next line begins below the tallest cell, at 50 + 10.
        var grid = Show(Grid(0, 10, Block(40, 30), Block(40, 50), Text("一")).Width(130));
        AssertPlace(grid.children[1], 80, 0, 40, 50);
        AssertPlace(grid.children[2], 0, 60, 60, 30);

        // 40 + 10 + 60 fits, but another 10 + 20 would come to 140, so the third text wraps.
        var flow = Show(Flow(10, Text("一二"), Text("一二三"), Text("一")).Width(130));
        AssertPlace(flow.children[1], 50, 0, 60, 30);
        AssertPlace(flow.children[2], 0, 40, 20, 30);
    }

    [Fact]
    public void AnAnchoredLayoutFollowsItsParentAlsoAfterBeingHidden()
    {
        var bar = Column(0, Text("一二三四五六")).DockTop(inset: 5, sides: 10);
        var frame = Show(Block(200, 200).Children(bar));
        AssertPlace(bar, 10, 5, 180, 30);

        // The width changes while the frame is hidden, and a frame passes before it is shown, so
        // the bar must catch up on its return: 80 wide, with four characters to a line.
        frame.Active(false).Width(100);
        Frames(1);
        frame.SetActive(true);
        Frames(1);
        AssertPlace(bar, 10, 5, 80, 60);
    }

    [Fact]
    public void APopupFitsShortTextAndScrollsLongText()
    {
        var text = Text("一");
        var scroll = Scroll(text);
        var popup = Show(Column(0, Block(100, 40), Column(0, scroll), Block(100, 40)).Width(100).MaxHeight(200));
        Assert.Equal((110, 0), (popup.height, scroll.range.Y));

        // Fifty characters at five to a line are 300 high. The limit of 200 less the two blocks
        // leaves 120 to the scroll, so 180 can be scrolled.
        text.text = new string('一', 50);
        Frames(1);
        Assert.Equal((200, 120, 180), (popup.height, scroll.node.height, scroll.range.Y));
    }

    /// <summary>Counted from the parent's top left corner; for a node right on the scene, only the size.</summary>
    private void AssertPlace(SceneObject target, float left, float top, float width, float height)
    {
        var (own, parent) = (target.node.canvasRect, target.node.parent!.canvasRect);
        AssertNear(new Vector2(width, height), own.size);
        if (target.node.parent == stage.sceneRoot) return;

        // canvasRect counts upwards, so the distance from the top is the difference of the upper
        // edges.
        AssertNear(new Vector2(left, top), new Vector2(own.min.X - parent.min.X, parent.max.Y - own.max.Y));
    }
}
