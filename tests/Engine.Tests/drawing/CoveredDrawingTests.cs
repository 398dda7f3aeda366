/*
 * Tests that a graphic wholly hidden behind opaque ones is skipped, and that skipping it leaves
 * the picture unchanged. Probes stand below and above a cover and count their draws while a
 * snapshot draws one frame. Two table-driven tests vary the cover and the place of the hidden
 * graphic, and two more compare pixels. What is shown later lies on top, so the order of the Show
 * calls decides what hides what.
 */
using SkiaSharp;

namespace Frostline.Engine.Tests;

public class CoveredDrawingTests : StageTest
{
    /// <summary>
    /// Insets in Fill are given as left, top, right and bottom, so this one as a bottom inset
    /// leaves the top half of the screen.
    /// </summary>
    private const float HalfHeight = Stage.Height / 2f;

    private static readonly Sprite s_Solid = new("solid", new Vector2(100), canvas => canvas.DrawColor(SKColors.Red));

    /// <summary>Red but for a transparent strip along its bottom.</summary>
    private static readonly Sprite s_Holed = new("holed", new Vector2(100), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Red };
        canvas.DrawRect(0, 0, 100, 95, paint);
    });

    /// <summary>
    /// The covers are functions, so their nodes are built when a test runs and not when the cases
    /// are listed. The last value is true where the cover lets something through or cannot be known
    /// to be opaque, because drawing too much is harmless while drawing too little leaves a hole.
    /// </summary>
    public static TheoryData<string, Func<Node>, bool> Cases => new()
    {
        // What is put over a graphic that fills the screen, and whether that graphic is still drawn.
        { "an opaque picture over the screen", () => Cover(new Image(s_Solid)), false },
        { "two opaque halves, one above the other", () => new Node().Fill().Children(Half(top: true), Half(top: false)), false },
        { "a rectangular mask as large as the screen", () => new Node().Fill().Having(new Mask()).Children(Cover(new Image(s_Solid))), false },
        { "the top half alone", () => Half(top: true), true },
        { "a picture with a transparent strip", () => Cover(new Image(s_Holed)), true },
        { "a translucent picture", () => Cover(new Image(s_Solid) { alpha = 0.5f }), true },
        { "a faded group", () => Cover(new Image(s_Solid)).Having(new CanvasGroup { alpha = 0.5f }), true },
        { "an additive picture", () => Cover(new Image(s_Solid) { material = Material.Additive }), true },
        { "a square fitted into the tall screen", () => Cover(new Image(s_Solid) { mode = Image.Mode.Fit }), true },
        { "a mask with round corners", () => new Node().Fill().Having(new Mask { cornerRadius = 40 }).Children(Cover(new Image(s_Solid))), true },
        { "a box, which says nothing of its cover", () => Cover(new Box { color = new Color(1, 0, 0) }), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WhatOpaqueGraphicsHideEntirelyIsNotDrawn(string what, Func<Node> cover, bool isDrawn)
    {
        var below = new Probe();
        var above = new Probe();
        Show(new Node().Fill().Having(below));
        Show(cover());
        Show(new Node().Size(100, 100).Having(above));
        // Taking the snapshot draws the frame; its image is not needed and is disposed at once.
        using (stage.Snapshot()) { }

        // The graphic on top must be drawn exactly once in each case, which shows that only what
        // lies below a cover is skipped. The case's name is part of the comparison so that a
        // failure tells which one it was.
        Assert.Equal((what, isDrawn, 1), (what, below.draws > 0, above.draws));
    }

    /// <summary>
    /// The places measure from the top of the screen. At HalfHeight - 50 the graphic reaches 50
    /// units below the band and must be drawn, while sharing the band's top edge still counts as
    /// hidden.
    /// </summary>
    public static TheoryData<string, float, bool> Places => new()
    {
        // Where a graphic 100 high stands, from the top of the screen, under an opaque band over the top half.
        { "wholly within the band", 100, false },
        { "along its top edge", 0, false },
        { "across its lower edge", HalfHeight - 50, true },
        { "below it", HalfHeight + 100, true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void WhatABandAcrossTheScreenHidesIsNotDrawn(string where, float top, bool isDrawn)
    {
        var below = new Probe();
        // The insets leave a strip 100 high, since the bottom one is what remains of the height
        // after top and the strip itself.
        Show(new Node().Fill(300, top, 300, Stage.Height - top - 100).Having(below));
        Show(Half(top: true));
        using (stage.Snapshot()) { }

        Assert.Equal((where, isDrawn), (where, below.draws > 0));
    }

    [Fact]
    public void TheHiddenPartLeavesThePictureAsItWas()
    {
        Show(new Node().Fill().Having(new Box { color = new Color(0, 0, 1) }));
        Show(new Node().Fill().Children(Half(top: true), Half(top: false)));
        Show(new Node().Size(100, 100).Having(new Box { color = new Color(0, 1, 0) }));

        // Pixels run row by row from the top left, so an index is y * Stage.Width + x. The samples
        // lie in the top half, the bottom half and the small box in the centre; blue in any of
        // them would mean that a cover failed to show.
        var pixels = Pixels();
        Assert.Equal(SKColors.Red, pixels[10 * Stage.Width + 10]);
        Assert.Equal(SKColors.Red, pixels[(Stage.Height - 10) * Stage.Width + 10]);
        Assert.Equal(SKColors.Lime, pixels[Stage.Height / 2 * Stage.Width + Stage.Width / 2]);
    }

    [Fact]
    public void WhatABandLeavesOpenIsDrawnToItsEdge()
    {
        Show(new Node().Fill().Having(new Box { color = new Color(0, 1, 0) }));
        // The band reaches 0.4 of a pixel past the middle, so its last row is covered only in
        // part.
        Show(new Node().Fill(0, 0, 0, HalfHeight - 0.4f).Having(new Image(s_Solid)));

        var pixels = Pixels();
        // This is the last row that the band covers fully. The next one must be pure green: if the
        // partly covered row counted as hidden, the background would be missing there.
        var edge = (int)HalfHeight - 1;
        Assert.Equal(SKColors.Red, pixels[edge * Stage.Width + 10]);
        Assert.Equal(SKColors.Lime, pixels[(edge + 1) * Stage.Width + 10]);
        Assert.Equal(SKColors.Lime, pixels[(Stage.Height - 1) * Stage.Width + Stage.Width - 1]);
    }

    private static Node Cover(Graphic graphic) => new Node().Fill().Having(graphic);

    /// <summary>
    /// The inset of HalfHeight goes to the side that stays open, so the two halves meet in the
    /// middle without a gap.
    /// </summary>
    private static Node Half(bool top) => new Node().Fill(0, top ? 0 : HalfHeight, 0, top ? HalfHeight : 0).Having(new Image(s_Solid));

    /// <summary>
    /// Overrides nothing but Draw, where it paints nothing, so a count above zero tells that the
    /// stage reached it.
    /// </summary>
    private sealed class Probe : Graphic
    {
        public int draws { get; private set; }

        protected override void Draw(Painter painter) => draws++;
    }
}
