/*
 * Tests scroll views and the list view built on them: dragging, gliding, nesting, jumping to items
 * and the cost of long lists. Tests act through simulated drags and wheel turns or set the
 * position in code, then compare offsets and canvas rectangles. The canvas has its origin in the
 * centre with Y upwards, and an offset grows as the content moves up or left. List makes list
 * views whose cells pass through MakeCell and Bind, which count the work in two fields that the
 * cost test resets before each run.
 */
using SkiaSharp;
using static Frostline.Engine.Layouts;

namespace Frostline.Engine.Tests;

public class ScrollTests : StageTest
{
    private int m_Made;
    private int m_Bound;

    [Fact]
    public void ADragScrollsInsteadOfClickingThenGlidesAndSpringsBack()
    {
        var button = Block(200, 2000).Add<Button>();
        button.OnClick += () => Assert.Fail("A drag is no click.");
        var scroll = Show(Scroll(button).Size(200, 400));

        // With the default rest before release there is no glide, so the offset stays at exactly
        // 150. The button's top moves from 200, the top of the 400 high view, to 350.
        Drag(Vector2.Zero, new Vector2(0, 150));
        Frames(60);
        Assert.Equal(150, scroll.offset.Y, 0.01f);
        Assert.Equal(350, button.node.canvasRect.max.Y, 0.01f);

        // Released while still moving, the content starts from 300 and has to glide well past it.
        Drag(Vector2.Zero, new Vector2(0, 150), restFrames: 0);
        Frames(300);
        Assert.InRange(scroll.offset.Y, 500, 800);

        // Position 1 is the top, so pulling down goes beyond the end. The offset stays short of
        // the 150 dragged, and then springs back to 0.
        scroll.verticalNormalizedPosition = 1;
        Drag(Vector2.Zero, new Vector2(0, -150));
        Assert.InRange(scroll.offset.Y, -100, -20);
        Frames(60);
        Assert.Equal(0, scroll.offset.Y);
    }

    [Fact]
    public void NestedViewsTakeTheDragsOfTheirOwnDirectionAndThePageTakesTheWheel()
    {
        var strip = HorizontalScroll(Block(1000, 400));
        var page = Show(Scroll(Column(0, strip, Block(200, 1000))).Size(200, 400));

        Drag(Vector2.Zero, new Vector2(-100, 0));
        Drag(Vector2.Zero, new Vector2(0, 100));
        // The wheel turns over the sideways strip, yet the page takes it: 100 from the drag and
        // 120 from one notch make 220.
        Wheel(new Vector2(0, 100), -1);
        AssertNear(new Vector2(100, 0), strip.offset);
        AssertNear(new Vector2(0, 220), page.offset);

        page.enabled = false;
        Wheel(new Vector2(0, -100), -1);
        AssertNear(new Vector2(0, 220), page.offset);
    }

    [Fact]
    public void CodeCanScrollToContentThatItHasOnlyJustAdded()
    {
        var scroll = Show(Scroll(Column(0)).Size(200, 100));
        var rows = scroll.content.Children(Enumerable.Range(0, 10).Select(_ => Block(200, 50))).children;

        // No frame runs between adding the rows and setting the position, so the scroll view must
        // measure its new content on the spot. Ten rows of 50 in a view of 100 put the last row's
        // bottom at -50.
        scroll.verticalNormalizedPosition = 0;
        Assert.Equal(-50, rows[9].canvasRect.min.Y, 0.01f);

        scroll.normalizedPosition = scroll.PositionCentering(rows[4]);
        AssertNear(Vector2.Zero, rows[4].canvasPosition);

        scroll.content.DestroyChildren();
        Frames(1);
        Assert.Equal(Vector2.Zero, scroll.offset);
    }

    [Fact]
    public void AGridJumpsToAnItemAndShowsOnlyWhatIsLeftWhenItemsGo()
    {
        var numbers = Enumerable.Range(0, 1000).ToList();
        var grid = List(cellHeight: 90, columns: 3);
        grid.SetItems(numbers);
        // Three columns in 320 with spacing 10 are 100 wide each. Item 500 is 166 * 3 + 2, so it
        // stands in the third column, at x = 110, and alignment 0.5 centres its row.
        Show(grid).JumpTo(500, alignment: 0.5f);
        Assert.Equal("500", grid.CellAt(500)!.text);
        AssertNear(new Vector2(110, 0), grid.CellAt(500)!.node.canvasPosition);

        // The grid reads this same list, which shrinks while the grid is scrolled far down. After
        // Refresh it must be back at the top, where the first cell's centre is 200 - 45 = 155.
        numbers.RemoveRange(2, 998);
        Wheel(Vector2.Zero, -3);
        grid.Refresh();
        Assert.Equal(["0", "1"], grid.node.GetAllInChildren<Label>().Select(label => label.text).Order());
        AssertNear(new Vector2(-110, 155), grid.CellAt(0)!.node.canvasPosition);
    }

    [Fact]
    public void RowsCanHaveTheHeightsOfTheirTexts()
    {
        var chat = Show(Block(100, 100).Add(new ListView<string, Label>(() => Text(""), (cell, text) => cell.text = text)));
        chat.SetItems(["一", "一二三四五六七八九十一", "一", "一二三四五六"]);
        // The texts take 1, 3, 1 and 2 lines of 30, in all 210, which leaves 110 to scroll in a
        // view of 100. At the bottom the first row lies at 130 to 160, above the view's top at 50,
        // and so has no cell.
        chat.verticalNormalizedPosition = 0;
        Frames(1);

        Assert.Equal(110, chat.range.Y);
        var rows = chat.visibleCells.Select(cell => cell.node.canvasRect);
        Assert.Equal([(40, 130), (10, 40), (-50, 10)], rows.Select(row => (row.min.Y, row.max.Y)));
    }

    [Fact]
    public void TenThousandRowsCostNoMoreThanTwenty()
    {
        Assert.Equal(WorkOfScrolling(20), WorkOfScrolling(10_000));

        (int made, int bound, int nodes) WorkOfScrolling(int rows)
        {
            // Both runs share the counters and the stage, so they are reset and a new scene begun;
            // otherwise the second result would include the first. Inactive nodes are counted too,
            // so hidden cells cannot go unnoticed.
            m_Made = m_Bound = 0;
            stage.BeginScene("List");
            Show(List(cellHeight: 90)).SetItems(Enumerable.Range(0, rows));
            Wheel(Vector2.Zero, -10);
            Assert.InRange(m_Bound, 16, 17);
            return (m_Made, m_Bound, stage.root.Subtree(includeInactive: true).Count());
        }
    }

    [Fact]
    public void AStillSceneAllocatesNothing()
    {
        var list = List(cellHeight: 90);
        list.SetItems(Enumerable.Range(0, 10_000));
        var field = Block(200, 60).Add(new InputField(Text("")));
        var title = Node.With(new Label("<color=red>霜</color>线") { outlineWidth = 2, bottomColor = Color.black });
        var line = Node.With(new LineGraphic { points = [new(0, 0), new(50, 50)], endColor = Color.black });
        Show(Column(8, title, list, field, line, Block(80, 80).Having(new Box { cornerRadius = 8 }).Add<Button>()));
        field.Focus();
        stage.input.MovePointer(Vector2.Zero);
        using var surface = SKSurface.Create(new SKImageInfo(Stage.Width, Stage.Height));
        var canvas = surface.Canvas;

        // The first round lets caches fill and code compile, and its result is dropped. Only the
        // second has to be free of allocations on this thread.
        BytesOverFrames();
        Assert.Equal(0, BytesOverFrames());

        long BytesOverFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 70; i++)
            {
                Frames(1);
                stage.Draw(canvas, SKRect.Create(Stage.Width, Stage.Height));
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private ListView<int, Label> List(float cellHeight, int columns = 1) => Block(320, 400)
        .Add(new ListView<int, Label>(MakeCell, Bind) { cellHeight = cellHeight, columns = columns, spacing = 10 });

    private Label MakeCell()
    {
        m_Made++;
        return Text("");
    }

    private void Bind(Label cell, int number)
    {
        m_Bound++;
        cell.text = number.ToString();
    }
}
