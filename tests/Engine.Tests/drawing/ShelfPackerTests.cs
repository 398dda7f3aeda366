/*
 * Exercises ShelfPacker on a square of side 64, first with random rectangles and then with sizes
 * reckoned by hand. TryPlace answers a corner or null, and Release gives room back by corner and
 * width, so the later expectations in a test rest on the calls before them.
 */
namespace Frostline.Engine.Tests;

public class ShelfPackerTests
{
    private const int Side = 64;

    [Fact]
    public void RectanglesNeverOverlapAndStayOnTheSquareUntilItIsFull()
    {
        var packer = new ShelfPacker(Side);
        // The fixed seed repeats the same sizes, 1 to 19, on each run.
        var random = new Random(7);
        var placed = new List<(int x, int y, int width, int height)>();
        // Misses add up over the whole run and need not follow one another.
        for (var misses = 0; misses < 20;)
        {
            var (width, height) = (random.Next(1, 20), random.Next(1, 20));
            if (packer.TryPlace(width, height) is not { } spot)
            {
                misses++;
                continue;
            }

            var box = (spot.x, spot.y, width, height);
            Assert.InRange(spot.x, 0, Side - width);
            Assert.InRange(spot.y, 0, Side - height);
            Assert.DoesNotContain(placed, other => Overlap(box, other));
            placed.Add(box);
        }

        Assert.True(placed.Sum(box => box.width * box.height) > Side * Side / 2, "the square was left mostly empty");
    }

    [Fact]
    public void ARectangleGoesToTheRowThatWastesLeastHeight()
    {
        var packer = new ShelfPacker(Side);
        Assert.Equal((0, 0), packer.TryPlace(40, 30));
        // 40 is too wide for the 24 left in the first row, so a second row opens at 30. The 20 by
        // 8 then fits both rows and wastes 2 there against 22 in the first; the 20 by 12 is too
        // high for the second.
        Assert.Equal((0, 30), packer.TryPlace(40, 10));
        Assert.Equal((40, 30), packer.TryPlace(20, 8));
        Assert.Equal((40, 0), packer.TryPlace(20, 12));
        Assert.Null(packer.TryPlace(Side + 1, 1));
        // The rows take 30 + 10 of the height, and the 24 left are one short of 25.
        Assert.Null(packer.TryPlace(10, Side - 39));
    }

    [Fact]
    public void RoomGivenBackAtARowsEndOrByAWholeRowIsPlacedAgainWithinTheDepthAllowed()
    {
        var packer = new ShelfPacker(Side);
        Assert.Null(packer.TryPlace(20, 30, depth: 29));
        Assert.Equal((0, 0), packer.TryPlace(20, 30, depth: 30));
        Assert.Equal((20, 0), packer.TryPlace(20, 30));
        Assert.Equal((40, 0), packer.TryPlace(20, 30));
        Assert.Equal((0, 30), packer.TryPlace(Side, 30));

        // A hole between two that stay is lost; the end of the row comes back.
        packer.Release(20, 0, 20);
        Assert.Null(packer.TryPlace(24, 30));
        packer.Release(40, 0, 20);
        // The end goes back to 40, not to 20, as the hole released before is not joined to it; 40
        // + 24 just fills the row.
        Assert.Equal((40, 0), packer.TryPlace(24, 30));

        // A row whose every rectangle has gone is as good as new, for shorter ones too.
        packer.Release(0, 30, Side);
        Assert.Equal((0, 30), packer.TryPlace(Side, 20));
        packer.Release(0, 0, 20);
        packer.Release(40, 0, 24);
        Assert.Equal((0, 0), packer.TryPlace(Side, 25));
        // The rows keep their heights of 30 although lower rectangles now lie in them, so only 4
        // are left below.
        Assert.Null(packer.TryPlace(Side, 5));
    }

    /// <summary>
    /// The comparisons are strict, so boxes may share an edge: 0 to 10 and 10 to 20 do not overlap.
    /// </summary>
    private static bool Overlap((int x, int y, int width, int height) a, (int x, int y, int width, int height) b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
