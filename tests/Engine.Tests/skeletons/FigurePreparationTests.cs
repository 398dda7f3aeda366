using SkiaSharp;

namespace Frostline.Engine.Tests;

public class FigurePreparationTests : StageTest
{
    // One red part, 200 units square, standing on the figure's origin.
    private const string Atlas = """
        <svg>
          <rect id="Body" class="flat" x="-100" y="-200" width="200" height="200" fill="#F00"/>
        </svg>
        """;

    private const string Rig = """
        atlas Parts
        bone Body Root 0 0
        slot Body Body
        """;

    private static readonly TimeSpan s_NoTime = TimeSpan.Zero;
    private static readonly TimeSpan s_TimeToSpare = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void AFigureThatAFrameHasNoTimeToPaintWaitsWholeWhileItsPartsArePaintedBesideAndKeepsShowingAsItGrows()
    {
        Show(new Node().Fill().Having(new Box { color = Color.black }));

        // With time to spare, a frame paints a figure's parts itself.
        var first = Show(Figure(x: -200));
        Assert.Equal(SKColors.Red, Drawn(s_TimeToSpare, x: -200));

        var second = Show(Figure(x: 200));
        Assert.Equal(SKColors.Black, Drawn(s_NoTime, x: 200));
        Assert.True(SpinWait.SpinUntil(() => Drawn(s_NoTime, x: 200) == SKColors.Red, s_Patience));

        // Its parts at the new size are painted beside the frames too; meanwhile it shows with those it has.
        foreach (var figure in new[] { first, second }) figure.scale = new Vector2(3);
        Assert.Equal((SKColors.Red, SKColors.Red), (Drawn(s_NoTime, x: -200), Drawn(s_NoTime, x: 200)));
    }

    [Fact]
    public void AHeldBackScreensRehearsalPaintsItsFiguresAheadSoItsFirstFrameShowsThemEvenWithoutTime()
    {
        Show(new Node().Fill().Having(new Box { color = Color.black }));
        var group = new CanvasGroup { isHeldBack = true };
        var screen = Show(new Node().Fill().Having(group).Children(Figure(x: 0)));
        Assert.Equal(SKColors.Black, Drawn(s_TimeToSpare, x: 0));

        Assert.False(stage.Rehearse(screen));
        Assert.True(SpinWait.SpinUntil(() => stage.Rehearse(screen), s_Patience));
        group.isHeldBack = false;
        Assert.Equal(SKColors.Red, Drawn(s_NoTime, x: 0));
    }

    private static Node Figure(float x)
    {
        var data = new SkeletonReader(_ => Rig, name => new SkeletonAtlas(name, _ => Atlas)).Read("Figure");
        var figure = new Node("Figure").Having(new SkeletonGraphic(data));
        figure.anchoredPosition = new Vector2(x, 0);
        return figure;
    }

    /// <summary>After one frame drawn with that budget, the colour x units right of the origin and 100 units above it.</summary>
    private SKColor Drawn(TimeSpan budget, int x)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Stage.Width, Stage.Height));
        surface.Canvas.Clear(SKColors.Black);
        stage.Draw(surface.Canvas, SKRect.Create(Stage.Width, Stage.Height), budget);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(Stage.Width / 2 + x, Stage.Height / 2 - 100);
    }
}
