/*
 * Tests what graphics, materials, masks and text look like on screen, and when their pictures are
 * made. Colour tests read pixels along the middle row of a frame, at distances from the centre.
 * Timing tests draw through Row, which passes a budget to the stage: null sets no limit, and zero
 * leaves no time to make pictures within the frame. A picture made in one frame is kept for later
 * ones, so the order of draws in a test matters. Sprites that allow it are drawn on other threads,
 * and those tests redraw until the result shows or ten seconds pass.
 */
using SkiaSharp;

namespace Frostline.Engine.Tests;

public class DrawingTests : StageTest
{
    private static readonly Color s_Red = new(1, 0, 0);

    /// <summary>A 100 by 100 square: white, and black on its right half or inside a 20-unit frame.</summary>
    private static Sprite Square(string look, float border = 0) => new(look, new Vector2(100), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(0, 0, 100, 100, paint);
        paint.Color = SKColors.Black;
        // The look is also the sprite's name. Any look other than these two leaves the square
        // plain white.
        if (look == "halves") canvas.DrawRect(50, 0, 50, 100, paint);
        if (look == "framed") canvas.DrawRect(20, 20, 60, 60, paint);
    })
    { border = new SKRect(border, border, border, border) };

    /// <summary>
    /// The node reaches from -100 to 100. Tiled at 100 wide, -75 and 25 both lie 25 into a tile, on
    /// its white half, and half a tile of scrolling turns both black. With a 20-unit border, 70 is
    /// 30 from the right edge and so past the frame; stretched without slices the frame is 40 wide
    /// and still covers it. Grey red is about 0.3 of 255, or 4C.
    /// </summary>
    public static TheoryData<string, Func<Node>, int, string, int, string> Cases => new()
    {
        // What is drawn in a 200 by 200 node on blue, and the colours on either side of the centre at some distance.
        { "a tint", () => Picture(new Image(Square("white")) { color = s_Red }), 0, "FF0000", 90, "FF0000" },
        { "filled halfway from the left", () => Picture(new Image(Square("white")) { fillAmount = 0.5f }), -50, "FFFFFF", 50, "0000FF" },
        { "tiled at its own size", () => Picture(new Image(Square("halves")) { mode = Image.Mode.Tile }), -75, "FFFFFF", 25, "FFFFFF" },
        { "tiles scrolled by half a tile", () => Picture(new Image(Square("halves")) { mode = Image.Mode.Tile, tileOffset = new(0.5f, 0) }), -75, "000000", 25, "000000" },
        { "sliced corners keep their size", () => Picture(new Image(Square("framed", border: 20))), -90, "FFFFFF", 70, "000000" },
        { "sliced, at the size its borders are made for", () => Picture(new Image(Square("framed", border: 20)) { detailScale = 2 }), -90, "FFFFFF", 50, "000000" },
        { "stretched without slices", () => Picture(new Image(Square("framed"))), -90, "FFFFFF", 70, "FFFFFF" },
        { "greyscale", () => Picture(new Image(Square("white")) { color = s_Red, material = Material.Grayscale }), -50, "4C4C4C", 50, "4C4C4C" },
        { "additive on blue", () => Picture(new Box { color = s_Red, material = Material.Additive }), -50, "FF00FF", 50, "FF00FF" },
        { "a glowing image", () => Picture(new Image(Square("white")) { color = new(0.5f, 0, 0), material = Material.Glow }), 0, "CC4C4C", 90, "CC4C4C" },
        { "a glowing box", () => Picture(new Box { color = new(0.5f, 0, 0), material = Material.Glow }), 0, "CC4C4C", 90, "CC4C4C" },
        { "a faded group", () => Picture(new Box { color = s_Red }).Having(new CanvasGroup { alpha = 0.5f }), 0, "800080", 90, "800080" },
        { "a grey group", () => Picture(new Box { color = s_Red }).Having(new CanvasGroup { isGrayscale = true }), 0, "4C4C4C", 90, "4C4C4C" },
        { "a mask", () => Masked(isInverted: false), 0, "FFFFFF", 75, "0000FF" },
        { "an inverted mask", () => Masked(isInverted: true), 0, "0000FF", 75, "FFFFFF" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ImagesMaterialsGroupsAndMasksColourTheirPixels(
        string what, Func<Node> build, int left, string leftColour, int right, string rightColour)
    {
        Show(new Node().Fill().Having(new Box { color = new Color(0, 0, 1) }));
        Show(build().Size(200, 200));
        var pixels = Pixels();
        // The pattern "is var p" matches any pixel and only gives it a name, so the empty string
        // is never returned.
        string At(int x) => pixels[Stage.Height / 2 * Stage.Width + Stage.Width / 2 + x] is var p ? $"{p.Red:X2}{p.Green:X2}{p.Blue:X2}" : "";

        // Near gives back the expected text for a close colour, so small rounding differences
        // pass, and the colour really found for any other, so that a failure shows it.
        Assert.Equal((what, leftColour, rightColour), (what, Near(At(left), leftColour), Near(At(right), rightColour)));
    }

    /// <summary>
    /// In the second case the scales are 1.5 and 1, and the larger serves both sides: 150 by 150.
    /// In the third, 2 by 8192 is over the limit of 4096, so both sides are halved to 1 by 4096.
    /// </summary>
    [Theory]
    [InlineData("a shade across the screen, in its stretched proportions", 8, 128, 720, 200, 720, 200)]
    [InlineData("stretched a little, at one density for both sides", 100, 100, 150, 100, 150, 150)]
    [InlineData("at most 4096 pixels long, still in proportion", 8, 128, 2, 8192, 1, 4096)]
    public void AStretchedPictureIsMadeWithThePixelsItShowsAndNoMore(
        string what, float width, float height, float shownWidth, float shownHeight, int pixelsWide, int pixelsHigh)
    {
        var made = new List<SKSizeI>();
        // The clip bounds of the canvas that the sprite gets tell how many pixels its picture is
        // made with.
        var sprite = new Sprite(what, new Vector2(width, height), canvas => made.Add(canvas.DeviceClipBounds.Size));
        Show(new Node().Size(shownWidth, shownHeight).Having(new Image(sprite)));
        // Only the drawing matters here, as it runs the sprite's callback; the pixels themselves
        // are dropped.
        Pixels().ToString();

        // A large picture is first drawn small once, to learn whether it is opaque.
        Assert.Equal((what, new SKSizeI(pixelsWide, pixelsHigh)), (what, made[^1]));
    }

    [Fact]
    public void AGraphicGroupOrMaskAddedOrTakenAwayAfterAFrameChangesTheNext()
    {
        Show(new Node().Fill().Having(new Box { color = new Color(0, 0, 1) }));
        // The child is twice as wide as its holder, so x = 75 lies on the child but outside the
        // holder, which ends at 50. A mask on the holder therefore uncovers the blue there.
        var holder = Show(new Node().Size(100, 200).Children(Picture(new Box { color = s_Red }).Size(200, 200)));
        var bare = Show(new Node().Size(50, 50));
        string At(int x) => Hex(Pixels()[Stage.Height / 2 * Stage.Width + Stage.Width / 2 + x]);

        // Drawing a frame before the first change matters: what the stage remembers from it has to
        // be brought up to date by the changes that follow.
        var seen = new List<string> { At(75) };
        var group = holder.Add(new CanvasGroup { alpha = 0 });
        seen.Add(At(75));
        group.Destroy();
        seen.Add(At(75));
        holder.Add(new Mask());
        seen.Add(At(75));
        // This node had no graphic when the earlier frames were drawn, so the stage has to notice
        // its first one.
        bare.Add(new Box { color = Color.white });
        seen.Add(At(0));

        Assert.Equal(["FF0000", "0000FF", "FF0000", "0000FF", "FFFFFF"], seen);
    }

    [Fact]
    public void AGraphicThatMovesOffTheScreenAndBackIsDrawnOnlyWhileItShows()
    {
        var drawn = 0;
        var moving = new Moving(() => drawn++);
        Show(new Node().Fill().Having(moving));

        var counts = new List<int>();
        foreach (var x in new[] { 0f, 2 * Stage.Width, 0 })
        {
            // Only the drawn area moves, while the node goes on filling the screen. The setter
            // notifies nobody, so the stage must ask for the area in each frame.
            moving.area = new Rect(new Vector2(x, 0), new Vector2(10, 10));
            drawn = 0;
            using (stage.Snapshot()) { }
            counts.Add(drawn);
        }

        Assert.Equal([1, 0, 1], counts);
    }

    [Fact]
    public void TheGpuIsAskedToStartOnTheFrameEachTimeAScreensWorthOfPixelsHasBeenDrawn()
    {
        var events = new List<string>();
        foreach (var (name, share) in new[] { ("backdrop", 1f), ("half", 0.5f), ("quarter", 0.25f), ("another quarter", 0.25f), ("small", 0.1f) })
        {
            // The area starts at the lower left corner and takes the given share of the height at
            // full width. The graphics paint nothing, so it is the area they claim that counts
            // towards a screenful.
            var screen = new Rect(-new Vector2(Stage.Width, Stage.Height) / 2, new Vector2(Stage.Width, Stage.Height * share));
            Show(new Node().Fill().Having(new Moving(() => events.Add(name)) { area = screen }));
        }

        using var surface = SKSurface.Create(new SKImageInfo(Stage.Width, Stage.Height));
        stage.Draw(surface.Canvas, SKRect.Create(Stage.Width, Stage.Height), startRendering: () => events.Add("start"));

        // A half and two quarters make another screen; what is left goes with the end of the frame.
        Assert.Equal(["backdrop", "start", "half", "quarter", "another quarter", "start", "small"], events);
    }

    [Fact]
    public void ASpriteIsDrawnAtTheResolutionItIsShownIn()
    {
        var halves = new Image(Square("halves"));
        Show(new Node().Fill().Having(new Box { color = Color.black }));
        Show(Picture(halves).Size(20, 20));

        foreach (var scale in new[] { 1f, 3f })
        {
            // At scale 3 a row has three times the pixels, and the 10 units of the white half
            // become 30 of them.
            var (width, middle) = ((int)(Stage.Width * scale), (int)(Stage.Height * scale / 2));
            var row = Pixels(scale).AsSpan(middle * width, width).ToArray();
            Assert.Equal(10 * scale, row.Count(pixel => pixel == SKColors.White), tolerance: 1);
            // At most one blended pixel may lie between white and black. A picture made for scale
            // 1 and then enlarged would show a wider blur.
            Assert.InRange(row.Count(pixel => pixel != SKColors.White && pixel != SKColors.Black), 0, 1);
        }
    }

    [Fact]
    public void AFrameWithoutTimeToPrepareDrawsWhatIsMadeAndLeavesNewPicturesAndTextForALaterOne()
    {
        const int Apart = 200;
        Show(new Node().Fill().Having(new Box { color = Color.black }));
        Show(Picture(new Image(Square("white"))).Size(100, 100));
        // Without a limit on time the first picture is made here, which is why the frames with no
        // time below can still show it.
        Assert.Equal(SKColors.White, Drawn(budget: null, x: 0));

        // A second call makes a sprite of its own, so the picture already made for the first,
        // though it looks the same, cannot stand in for it.
        var fresh = Picture(new Image(Square("white"))).Size(100, 100);
        fresh.anchoredPosition = new Vector2(Apart, 0);
        var words = Text("字字字字");
        words.node.anchoredPosition = new Vector2(-Apart, 0);
        Show(fresh);
        Show(words);
        // Each of the three calls draws a whole frame. The old picture shows, while the new one
        // and the text stay out even though several frames go by.
        Assert.Equal((SKColors.White, SKColors.Black, 0), (Drawn(TimeSpan.Zero, 0), Drawn(TimeSpan.Zero, Apart), Lit(TimeSpan.Zero, -Apart)));

        // A generous budget makes what is left; a snapshot never waits.
        Assert.Equal(SKColors.White, Drawn(TimeSpan.FromSeconds(1), Apart));
        Assert.True(Lit(TimeSpan.FromSeconds(1), -Apart) > 0);
        Assert.Equal(SKColors.White, Pixels()[Stage.Height / 2 * Stage.Width + Stage.Width / 2 + Apart]);
    }

    [Fact]
    public void ATintShowsAtOnceAndKeepsUpWithAColourThatKeepsChanging()
    {
        var image = new Image(Square("white"));
        Show(new Node().Fill().Having(new Box { color = Color.black }));
        Show(Picture(image).Size(200, 200));
        // This makes the white picture, which the next frame can tint without making new pixels.
        Assert.Equal(SKColors.White, Drawn(budget: null, x: 0));

        // A frame without time for new pixels in that colour still shows it; so does every step of a long fade.
        image.color = s_Red;
        Assert.Equal(SKColors.Red, Drawn(TimeSpan.Zero, 0));
        // Green falls as red rises: step 10 gives 0.5, 0.5 and 0.4. The colour changes before each
        // frame, so a picture that lags one step behind would differ by about 13 of 255 and fail.
        for (var step = 0; step <= 20; step++)
        {
            image.color = new Color(step / 20f, 1 - step / 20f, 0.4f);
            var expected = Hex(image.color);
            Assert.Equal((step, expected), (step, Near(Hex(Drawn(budget: null, x: 0)), expected)));
        }
    }

    [Fact]
    public void LabelsThatShowTheSameWordsAlikeShareOnePicture()
    {
        const int Apart = 200;
        Show(new Node().Fill().Having(new Box { color = Color.black }));
        Show(Text("共用一张"));
        // This draw makes the picture that the twin below is to share.
        Assert.True(Lit(budget: null, 0) > 0);

        // Without time to make new pictures the same words show at once, and in another colour they wait.
        var twin = Text("共用一张");
        twin.node.anchoredPosition = new Vector2(-Apart, 0);
        var red = Text("共用一张");
        red.color = s_Red;
        red.node.anchoredPosition = new Vector2(Apart, 0);
        Show(twin);
        Show(red);
        // The red words must stay out, which shows that a picture is shared only between labels of
        // the same colour.
        Assert.Equal((true, 0), (Lit(TimeSpan.Zero, -Apart) > 0, Lit(TimeSpan.Zero, Apart)));
    }

    [Fact]
    public void APictureThatAnyThreadMayDrawIsMadeBesideAFrameWithoutTimeOrWhenLargeAndShowsOnceReady()
    {
        // Frames are drawn on the thread of the test, so this is the one that the sprite's drawing
        // must keep away from.
        var mainThread = Environment.CurrentManagedThreadId;
        var drawnOn = new List<int>();
        var white = new Sprite("white", new Vector2(100), canvas =>
        {
            // The callback runs on other threads, and a List is not made for use by several at
            // once.
            lock (drawnOn) drawnOn.Add(Environment.CurrentManagedThreadId);
            canvas.Clear(SKColors.White);
        })
        { drawsOnAnyThread = true };
        Show(new Node().Fill().Having(new Box { color = Color.black }));
        Show(Picture(new Image(white)).Size(100, 100));

        // The frame without time shows nothing yet but sets the drawing going elsewhere. The wait
        // then draws frame after frame, since a finished picture can only be seen in a new one.
        Assert.Equal(SKColors.Black, Drawn(TimeSpan.Zero, 0));
        Assert.True(SpinWait.SpinUntil(() => Drawn(TimeSpan.Zero, 0) == SKColors.White, TimeSpan.FromSeconds(10)));
        Assert.NotEmpty(drawnOn);
        Assert.DoesNotContain(mainThread, drawnOn);

        // A large one goes there even from a frame with time to spare, which it could use up by itself.
        var large = new Sprite("large", new Vector2(300), canvas => canvas.Clear(SKColors.White)) { drawsOnAnyThread = true };
        var wide = Picture(new Image(large)).Size(300, 300);
        // At -230 the right edge is at -80, clear of the first picture, which ends at -50.
        wide.anchoredPosition = new Vector2(-230, 0);
        Show(wide);
        Assert.Equal(SKColors.Black, Drawn(TimeSpan.FromSeconds(1), -230));
        Assert.True(SpinWait.SpinUntil(() => Drawn(TimeSpan.FromSeconds(1), -230) == SKColors.White, TimeSpan.FromSeconds(10)));

        // A drawing that fails there is reported where the frame is drawn, as one made in the frame would be.
        var broken = new Sprite("broken", new Vector2(100), _ => throw new InvalidDataException("no such picture"))
        {
            drawsOnAnyThread = true,
        };
        var picture = Picture(new Image(broken)).Size(100, 100);
        picture.anchoredPosition = new Vector2(200, 0);
        Show(picture);
        // The place stays black and the message turns up in the errors of the stage. Frames go on
        // being drawn meanwhile, because the failure is reported from one of them.
        Assert.True(SpinWait.SpinUntil(() => Drawn(TimeSpan.Zero, 200) == SKColors.Black && errors.Count > 0, TimeSpan.FromSeconds(10)));
        Assert.Contains("no such picture", errors[0]);
        // The failure was provoked here, so it is taken off the list again.
        errors.Clear();
    }

    [Fact]
    public void PicturesOfManyDocumentsDrawnOnManyThreadsAtOnceComeOutWhole()
    {
        // More documents than are kept parsed, so that some are let go while another thread draws them.
        var sprites = Enumerable.Range(0, 48).Select(index => SvgSprites.Parse($"Picture{index}",
            $"""<svg viewBox="0 0 20 20"><rect width="20" height="20" fill="#{index * 5:X2}0000"/></svg>""")).ToList();

        // Several threads count here, hence the interlocked increment below.
        var wrong = 0;
        Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 8 }, draw =>
        {
            // 7 and 48 have no common factor, so the draws go round all 48 documents in a
            // scattered order, each of them 8 or 9 times in 400.
            var index = draw * 7 % sprites.Count;
            using var bitmap = new SKBitmap(20, 20);
            // The canvas is disposed before the pixel is read, so that the drawing is finished.
            // The red value is index * 5, at most 235, which fits a byte and tells one document
            // from another.
            using (var canvas = new SKCanvas(bitmap)) sprites[index].DrawVectors(canvas);
            if (bitmap.GetPixel(10, 10) != new SKColor((byte)(index * 5), 0, 0)) Interlocked.Increment(ref wrong);
        });

        Assert.Equal(0, wrong);
    }

    [Fact]
    public void APictureLargeEnoughToBeDrawnInBandsComesOutWhole()
    {
        // Stripes 100 rows high, so that no stripe lines up with a band, over the left half; the right half stays empty.
        var striped = new Sprite("striped", new Vector2(720, 1280), canvas =>
        {
            using var paint = new SKPaint();
            // The last stripe starts at 1200 and is cut off at 1280.
            for (var top = 0; top < 1280; top += 100)
            {
                paint.Color = top / 100 % 2 == 0 ? SKColors.Red : SKColors.Lime;
                canvas.DrawRect(0, top, 360, 100, paint);
            }
        });

        // The image belongs to the sprite's cache.
        using var bitmap = SKBitmap.FromImage(striped.Rasterize(density: 2));
        Assert.Equal((1440, 2560), (bitmap.Width, bitmap.Height));
        var wrong = 0;
        // Steps of 7 rows sample the whole height without reading each pixel.
        for (var y = 1; y < bitmap.Height; y += 7)
        {
            // At density 2 a stripe is 200 pixels high, so y = 450 lies in stripe 2, a red one.
            // Rows at a multiple of 200 are left out, as they lie on the border of two stripes.
            var stripe = y / 200 % 2 == 0 ? SKColors.Red : SKColors.Lime;
            if (y % 200 != 0 && bitmap.GetPixel(100, y) != stripe) wrong++;
            // The stripes end at 360 units, or pixel 720, so x = 1000 has to be fully transparent.
            if (bitmap.GetPixel(1000, y) != SKColors.Empty) wrong++;
        }

        Assert.Equal(0, wrong);
    }

    /// <summary>A small picture too, which a frame would otherwise make itself, in the time that it has.</summary>
    [Theory]
    [InlineData(300)]
    [InlineData(40)]
    public void AHeldBackScreenCoversNothingWhileARehearsalMakesItsPicturesAhead(float side)
    {
        Show(new Node().Fill().Having(new Box { color = Color.black }));
        var group = new CanvasGroup { isHeldBack = true };
        var picture = new Sprite("picture", new Vector2(side), canvas => canvas.Clear(SKColors.White)) { drawsOnAnyThread = true };
        var screen = new Node().Fill().Having(group).Children(Picture(new Image(picture)).Size(side, side));
        Show(screen);
        // A held back screen fills the whole stage, yet the black below has to show even after a
        // frame with time to spare.
        Assert.Equal(SKColors.Black, Drawn(TimeSpan.FromSeconds(1), 0));

        // The first call only sets the drawing going on another thread and so reports false. Later
        // calls report true once the picture is ready.
        Assert.False(stage.Rehearse(screen));
        Assert.True(SpinWait.SpinUntil(() => stage.Rehearse(screen), TimeSpan.FromSeconds(10)));
        // Being ready is not enough to show: only clearing isHeldBack lets the screen appear.
        Assert.Equal(SKColors.Black, Drawn(TimeSpan.FromSeconds(1), 0));

        // Made ahead, it shows in the very frame that the screen first does, even one without time to make anything.
        group.isHeldBack = false;
        Assert.Equal(SKColors.White, Drawn(TimeSpan.Zero, 0));
    }

    [Fact]
    public void ARehearsalMakesAHeldScreensTextInTheTimeOfAFrameSoItsFirstFrameShowsIt()
    {
        Show(new Node().Fill().Having(new Box { color = Color.black }));
        var group = new CanvasGroup { isHeldBack = true };
        var label = new Label("国国国", 40) { color = Color.white };
        var screen = new Node().Fill().Having(group).Children(new Node().Having(label).Size(300, 100));
        Show(screen);
        Assert.Equal(0, Lit(TimeSpan.FromSeconds(1), 0));

        // Text is made within the call itself, so one rehearsal is enough, unlike a sprite drawn
        // on another thread.
        Assert.True(stage.Rehearse(screen));
        group.isHeldBack = false;
        // A frame without time cannot make the text, so lit pixels prove that the rehearsal did.
        Assert.True(Lit(TimeSpan.Zero, 0) > 0);
    }

    /// <summary>The colour at x units right of the centre after drawing one frame with that budget.</summary>
    private SKColor Drawn(TimeSpan? budget, int x) => Row(budget)[Stage.Width / 2 + x];

    /// <summary>How many pixels are not black within 50 units of x on the middle row.</summary>
    private int Lit(TimeSpan? budget, int x) => Row(budget).Skip(Stage.Width / 2 + x - 50).Take(100).Count(pixel => pixel != SKColors.Black);

    /// <summary>
    /// Draws one frame on a fresh surface and returns its middle row. The surface starts out black,
    /// so a picture that is not ready reads as black and nothing is left over from an earlier
    /// frame. It is as large as the stage, which makes one unit one pixel.
    /// </summary>
    private SKColor[] Row(TimeSpan? budget)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Stage.Width, Stage.Height));
        surface.Canvas.Clear(SKColors.Black);
        stage.Draw(surface.Canvas, SKRect.Create(Stage.Width, Stage.Height), budget);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels.AsSpan(Stage.Height / 2 * Stage.Width, Stage.Width).ToArray();
    }

    /// <summary>
    /// The node has no size yet; callers set it, or the image would have no area to fill.
    /// </summary>
    private static Node Picture(Graphic graphic) => new Node().Having(graphic);

    /// <summary>
    /// A graphic whose claimed area is set by the test, apart from the size of its node, and which
    /// reports each draw instead of painting.
    /// </summary>
    private sealed class Moving(Action onDrawn) : Graphic
    {
        public Rect area { get; set; }

        protected override Rect drawnArea => area;

        protected override void Draw(Painter painter) => onDrawn();
    }

    /// <summary>A 100 by 100 mask over a white box twice its size.</summary>
    private static Node Masked(bool isInverted) => new Node()
        .Children(new Node().Size(100, 100).Having(new Mask { isInverted = isInverted })
            .Children(new Node().Size(200, 200).Having(new Box())));

    /// <summary>
    /// Alpha is left out, so colours that differ only in it come out the same.
    /// </summary>
    private static string Hex(SKColor color) => $"{color.Red:X2}{color.Green:X2}{color.Blue:X2}";

    /// <summary>The expected colour when each channel is within two steps of it.</summary>
    private static string Near(string found, string expected)
    {
        var (a, b) = (Color.Hex($"#{found}"), Color.Hex($"#{expected}"));
        // The largest difference of the three channels decides. Two steps are allowed, and the
        // extra half keeps float rounding from refusing a difference of exactly two.
        var close = MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b))) <= 2.5f / 255;
        return close ? expected : found;
    }
}
