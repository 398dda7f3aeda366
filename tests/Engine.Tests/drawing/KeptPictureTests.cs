using SkiaSharp;

namespace Frostline.Engine.Tests;

public class KeptPictureTests : StageTest
{
    /// <summary>Small, so that the many frames are quick; the same throughout, so that the density stays.</summary>
    private const float Scale = 0.1f;

    /// <summary>A little over half a minute of frames.</summary>
    private const int LongAbsence = 1900;

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void APictureUnseenForHalfAMinuteIsLetGoAndMadeAgain(bool staysInView, int paintings)
    {
        var painted = 0;
        var sprite = new Sprite("counted", new Vector2(100), canvas =>
        {
            painted++;
            canvas.DrawColor(SKColors.Red);
        });
        var picture = Show(new Node().Size(200, 200).Having(new Image(sprite)));
        Snapshot();

        picture.SetActive(staysInView);
        for (var frame = 0; frame < LongAbsence; frame++) Snapshot();
        picture.SetActive(true);
        Snapshot();

        Assert.Equal(paintings, painted);
    }

    private void Snapshot() => stage.Snapshot(Scale).Dispose();
}
