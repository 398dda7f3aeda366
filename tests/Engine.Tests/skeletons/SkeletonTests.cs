/*
 * Checks figure animation from the text of a rig to the pixels of the built mesh, with one arm
 * described by the two constants below. Load parses the text into a fresh Skeleton. The tests then
 * set or queue animations on its state, advance it with Update, and look at the place of the tip,
 * the events heard or the colour of the arm.
 */
using SkiaSharp;

namespace Frostline.Engine.Tests;

public sealed class SkeletonTests
{
    private const string Atlas = """
        <svg>
          <g id="Arm">
            <rect class="flat" x="0" y="-110" width="100" height="20" fill="var(--paint,#F00)"/>
            <rect class="flat" data-layer="open" x="0" y="-110" width="100" height="20" fill="#0F0"/>
          </g>
          <use id="blue-arm" href="#Arm" style="--paint:#00F"/>
        </svg>
        """;

    private const string Rig = """
        atlas Parts
        bone Arm Root 0 -100   # half a canvas unit to each of these
        slot Arm Arm
        point Tip Arm 100 -100
        animation Idle 1
          event 0.5 Breath
        animation Raise 1
          event 0.25 Early
          event 1 Last
          Arm.rotate 0:0 1:-90=
          Arm.show 0:main 0.5:open
        animation Reach 0
          Arm.x 0:40
        animation Blink 0.5
          event 0 Open
        """;

    [Fact]
    public void APointFollowsItsBoneAndTheSecondTrackAddsToTheFirst()
    {
        var figure = Load();
        figure.state.SetAnimation(0, "Reach", loop: false);
        // At half scale the tip rests at (50, 50), and Reach moves the bone by 40 / 2 = 20.
        AssertTip(figure, 70, 50, degrees: 0);

        var aim = figure.state.SetAnimation(1, "Raise", loop: false);
        (aim.timeScale, aim.trackTime) = (0, 1);
        // With a time scale of 0, Raise stays at its last key through these 5 seconds.
        figure.state.Update(5);
        // Raise turns the arm and leaves x to Reach: 20 across, 50 + 50 up. The rig's -90 comes
        // out as 90, since y points up here.
        AssertTip(figure, 20, 100, degrees: 90);

        figure.state.SetEmptyAnimation(1, mixDuration: 0.2f);
        figure.state.Update(0.1f);
        // Half of the mix has passed, so 45 degrees remain: 50 * cos 45 = 35.36, added to 20 and
        // to 50.
        AssertTip(figure, 55.36f, 85.36f, degrees: 45);
        figure.state.Update(0.1f);
        AssertTip(figure, 70, 50, degrees: 0);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.4f)]
    public void EventsComeOnceAndInOrderThroughTheQueueAndEachLoop(float step)
    {
        var state = Load().state;
        var heard = new List<string>();
        state.OnEvent += (_, name) => heard.Add(name);
        state.OnEnd += entry => heard.Add($"end of {entry.animation.name}");
        state.SetAnimation(0, "Raise", loop: false).timeScale = 2;
        state.AddAnimation(0, "Idle", loop: true);

        // Raise takes 0.5 s at double speed, so Breath is due at 1 s and 2 s. The steps add up to
        // 2.75 s or 2.8 s, short of the third at 3 s.
        for (var time = 0f; time < 2.75f; time += step) state.Update(step);

        Assert.Equal(["Early", "Last", "end of Raise", "Breath", "Breath"], heard);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void AnEventAtTheStartComesAtTheStartOfEachPass(bool loop, int passes)
    {
        var state = Load().state;
        var heard = 0;
        state.OnEvent += (_, _) => heard++;
        state.SetAnimation(0, "Blink", loop);

        // In these 1.25 s, looped passes start at 0, 0.5 and 1 s.
        for (var i = 0; i < 5; i++) state.Update(0.25f);
        Assert.Equal(passes, heard);
    }

    [Fact]
    public void AListenerMayReplaceTheAnimationThatCalledIt()
    {
        var state = Load().state;
        state.OnEvent += (_, _) => state.SetAnimation(0, "Reach", loop: false);
        var raise = state.SetAnimation(0, "Raise", loop: false);
        state.AddAnimation(0, "Idle", loop: true);

        // Passes Early at 0.25 s, whose listener sets Reach. That must also drop the queued Idle,
        // which would otherwise follow Reach, 0 s long, during the next update.
        state.Update(0.3f);
        state.Update(2);

        Assert.True(raise.hasEnded);
        Assert.Equal("Reach", state.GetCurrent(0)!.animation.name);
    }

    [Fact]
    public void AFigureTakesOverARigAndShowsItsOwnColoursAndLayers()
    {
        // The amended rotation keeps the arm level, so the sampled pixel is still on it at 0.6 s;
        // the rig's switch to the open layer at 0.5 s remains.
        var figure = Load("extends Rig\nimage Arm blue-arm\namend Raise\n  Arm.rotate 0:0");
        Assert.Equal(SKColors.Blue, ColorOfArm(figure));

        figure.SetRegion("Arm", "no-such-part");
        Assert.Equal(SKColors.Blue, ColorOfArm(figure));
        figure.SetRegion("Arm", "Arm");
        Assert.Equal(SKColors.Red, ColorOfArm(figure));

        figure.state.SetAnimation(0, "Raise", loop: false).trackTime = 0.6f;
        Assert.Equal(SKColors.Lime, ColorOfArm(figure));
    }

    [Theory]
    [InlineData("slot Hand Wrist", "no bone \"Wrist\"")]
    [InlineData("Arm.x 0:1", "cannot read")]
    [InlineData("amend Idle\nArm.spin 0:1", "cannot be animated")]
    [InlineData("amend Idle\nArm.x 0.5", "not time:value")]
    public void AMistakeNamesItsFileAndLine(string lines, string complaint)
    {
        var error = Assert.Throws<InvalidDataException>(() => Load($"extends Rig\n{lines}"));

        Assert.StartsWith($"Figure, line {lines.Split('\n').Length + 1}: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    /// <summary>
    /// The name Rig leads to the base rig, other names to the given text; by default the figure is
    /// the rig itself.
    /// </summary>
    private static Skeleton Load(string text = Rig) =>
        new(new SkeletonReader(name => name == "Rig" ? Rig : text, name => new SkeletonAtlas(name, _ => Atlas)).Read("Figure"));

    private static void AssertTip(Skeleton figure, float x, float y, float degrees)
    {
        var slot = figure.FindSlot("Tip")!;
        var position = slot.point!.ComputeWorldPosition(slot.bone);
        Assert.True(Vector2.Distance(new Vector2(x, y), position) < 0.01f, $"The tip is at {position}.");
        Assert.Equal(degrees, slot.point.ComputeWorldRotation(slot.bone), tolerance: 0.01f);
    }

    private static SKColor ColorOfArm(Skeleton figure)
    {
        var mesh = new SkeletonMesh();
        figure.BuildMesh(mesh);
        using var bitmap = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Brings the middle of the arm, at (25, -50) with y down, onto the single pixel.
        canvas.Translate(-25, 50);
        mesh.Paint(canvas);
        return bitmap.GetPixel(0, 0);
    }
}
