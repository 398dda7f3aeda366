/*
 * Checks that a book's sheets turn by command and by dragging a corner, and that only the needed
 * pages are shown. Each test builds a book through Book, which puts it on the stage and records
 * the current sheet after every flip in m_Flips. Turns are animated, so a test must step enough
 * frames before it looks at the result. Input goes through the stage's pointer, as a player's
 * would.
 */
using SkiaSharp;

namespace Frostline.Engine.Tests;

public sealed class BookViewTests : StageTest
{
    private const float PageWidth = 400;
    private const float PageHeight = 600;

    private readonly List<int> m_Flips = [];

    /// <summary>
    /// Builds a book of blank sheets, white in front and grey behind, and shows it for one frame.
    /// The pages become children of the book's node before SetSheets receives them.
    /// </summary>
    private BookView Book(int sheets)
    {
        var node = new Node("Book").Size(PageWidth, PageHeight);
        var book = node.Add(new BookView());
        var leaves = Enumerable.Range(0, sheets).Select(i => new BookSheet(Paper($"Front{i}", SKColors.White), Paper($"Back{i}", SKColors.Gray)));
        var list = leaves.ToList();
        foreach (var (front, back) in list)
        {
            front.SetParent(node);
            back.SetParent(node);
        }

        book.SetSheets(list);
        book.lastFlippableSheet = sheets - 1;
        book.onFlipped += () => m_Flips.Add(book.currentSheet);
        Show(node);
        return book;
    }

    private static Node Paper(string name, SKColor colour) =>
        Node.With(new Box { color = new Color(colour.Red / 255f, colour.Green / 255f, colour.Blue / 255f) }, name).node;

    [Fact]
    public void TheFlipperTurnsOneSheetInItsTimeAndShowsOnlyThePageInView()
    {
        var book = Book(3);
        var flipper = new PageFlipper(book);
        Assert.True(flipper.FlipRightPage());
        // Refused because the first turn is still running.
        Assert.False(flipper.FlipRightPage());

        Frames(10);
        Assert.True(book.isTurning);
        // In mid-turn both sides of the turning sheet are needed, and so is the front of the next
        // sheet that it uncovers.
        Assert.True(book.sheets[0].front.activeSelf && book.sheets[0].back.activeSelf && book.sheets[1].front.activeSelf);

        // Converts seconds to frames at 60 a second, with 2 to spare for rounding; the 10 frames
        // already run add more slack.
        Frames((int)(flipper.rightFlipDuration * 60) + 2);
        Assert.Equal(1, book.currentSheet);
        Assert.Equal([1], m_Flips);
        Assert.Equal([false, true, false], book.sheets.Select(sheet => sheet.front.activeSelf).ToArray());
        Assert.All(book.sheets, sheet => Assert.False(sheet.back.activeSelf));

        Assert.True(flipper.FlipLeftPage());
        Frames(40);
        Assert.Equal(0, book.currentSheet);
        Assert.Equal([1, 0], m_Flips);
        Assert.False(flipper.FlipLeftPage());
    }

    [Fact]
    public void ADraggedCornerFallsOverPastTheMiddleAndBackShortOfIt()
    {
        var book = Book(2);
        // Local coordinates start at the page's middle, so this is (190, -280), just inside the
        // edges at 200 and -300.
        var corner = book.node.LocalToCanvas(new Vector2(PageWidth / 2 - 10, -PageHeight / 2 + 20));

        // Moves 120 to the left, from x 190 to 70, which stays short of the middle at 0, so the
        // sheet falls back and no flip is reported.
        Drag(corner, new Vector2(-PageWidth * 0.3f, 30), restFrames: 5);
        Frames(40);
        Assert.Equal(0, book.currentSheet);
        Assert.Empty(m_Flips);
        Assert.False(book.isTurning);

        // Moves 320 to the left, from 190 to -130, past the middle, so the sheet falls over.
        Drag(corner, new Vector2(-PageWidth * 0.8f, 30), restFrames: 5);
        Frames(40);
        Assert.Equal(1, book.currentSheet);
        Assert.Equal([1], m_Flips);

        // On the last sheet there is nothing left to turn to.
        Assert.False(book.rightHotSpot.node.activeSelf);
        Drag(corner, new Vector2(-PageWidth * 0.8f, 30), restFrames: 5);
        Assert.Equal(1, book.currentSheet);
    }

    [Fact]
    public void WhileTheCornerIsHeldTheCreaseSplitsTheSheetBetweenItsTwoSides()
    {
        var book = Book(2);
        var corner = book.node.LocalToCanvas(new Vector2(PageWidth / 2 - 10, -PageHeight / 2 + 20));
        Assert.Equal("RightHotSpot", HitTest.At(corner)?.name);
        stage.input.PressPointer(corner);
        // Moved by hand because Drag would let go of the corner, and the checks below need it
        // held.
        for (var step = 1; step <= 10; step++)
        {
            stage.input.MovePointer(corner + new Vector2(-20 * step, 10 * step));
            Frames(1);
        }

        var (front, back) = book.sheets[0];
        // While held, each side is cut by its own mask along the crease.
        Assert.True(front.Get<Mask>() is { enabled: true, outline: not null } && back.Get<Mask>() is { enabled: true, outline: not null });
        Assert.NotEqual(0, back.rotation);

        // A point of the page near the held corner is now the sheet's far side; one near the spine is still its front.
        var nearCorner = book.node.LocalToCanvas(new Vector2(PageWidth / 2 - 30, -PageHeight / 2 + 30));
        var nearSpine = book.node.LocalToCanvas(new Vector2(-PageWidth / 2 + 20, 0));
        Assert.False(front.Get<Mask>()!.AllowsHit(nearCorner));
        Assert.True(front.Get<Mask>()!.AllowsHit(nearSpine));

        // The corner is let go at x 190 - 200 = -10, just past the middle, so the turn completes.
        stage.input.ReleasePointer(corner + new Vector2(-200, 100));
        Frames(60);
        Assert.Equal(1, book.currentSheet);
    }
}
