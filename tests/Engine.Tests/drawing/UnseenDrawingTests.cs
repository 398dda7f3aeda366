using SkiaSharp;

namespace Frostline.Engine.Tests;

public class UnseenDrawingTests : StageTest
{
    [Fact]
    public void APictureWaitsNeitherSeenNorTouchedUntilItIsDrawnOnceUnseenAndGone()
    {
        var (first, second) = (new Probe(), new Probe());
        var taps = 0;
        var firstPicture = new Node().Fill().Having(first);
        firstPicture.Add<Button>().OnClick += () => taps++;
        stage.DrawOnceUnseen(firstPicture);
        stage.DrawOnceUnseen(new Node().Fill().Having(second));
        Frames(1);

        // The frames of the screen neither draw nor reach what waits.
        Click(Vector2.Zero);
        using (stage.Snapshot()) { }
        Assert.Equal((0, 0, 0, true), (first.draws, second.draws, taps, stage.hasUnseen));

        // A frame with no time for them draws one still, the first to come, and hands it to the GPU at once.
        using var surface = SKSurface.Create(new SKImageInfo(72, 128));
        var handedOver = new List<int>();
        stage.DrawUnseen(surface.Canvas, SKRect.Create(72, 128), TimeSpan.Zero, () => handedOver.Add(first.draws + second.draws));
        Assert.Equal((1, 0, true, true), (first.draws, second.draws, firstPicture.isDestroyed, stage.hasUnseen));

        stage.DrawUnseen(surface.Canvas, SKRect.Create(72, 128), TimeSpan.FromSeconds(1), () => handedOver.Add(first.draws + second.draws));
        using (stage.Snapshot()) { }
        Assert.Equal((1, 1, false), (first.draws, second.draws, stage.hasUnseen));
        Assert.Equal([1, 2], handedOver);
    }

    private sealed class Probe : Graphic
    {
        public int draws { get; private set; }

        protected override void Draw(Painter painter) => draws++;
    }
}
