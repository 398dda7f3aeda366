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
}
