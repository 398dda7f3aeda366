using SkiaSharp;

namespace Frostline.Game.Tests;

/// <summary>Icons made from one drawing differ in colour and trim.</summary>
public sealed class IconTests
{
    [Fact]
    public void ARankRecoloursTheDrawingAndAddsItsTrim() => Scenario.bare.Play(_ =>
    {
        using var blue = SKBitmap.FromImage(Assets.Sprite("Icon_寒潮机械盾")!.Rasterize(1));
        using var red = SKBitmap.FromImage(Assets.Sprite("Icon_赤曜机械盾")!.Rasterize(1));

        Assert.InRange(blue.GetPixel(38, 70).Hue, 195, 220);
        Assert.InRange(red.GetPixel(38, 70).Hue, 345, 360);

        // Only the higher ranks have a halo beside the shield.
        Assert.Equal(0, blue.GetPixel(12, 64).Alpha);
        Assert.NotEqual(0, red.GetPixel(12, 64).Alpha);
    });

    /// <summary>
    /// The library's table of glyph names is about a megabyte and goes at a full collection; an icon first drawn in a
    /// battle must not build it again.
    /// </summary>
    [Fact]
    public void AGlyphIsFoundWithoutTheLibrarysTableOfNames() => Scenario.bare.Play(_ =>
    {
        Assets.Sprite("Icon_Buff_物理防御削弱")!.Rasterize(0.25f);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assets.Sprite("Icon_Buff_速度下降")!.Rasterize(0.25f);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 500_000);
    });
}
