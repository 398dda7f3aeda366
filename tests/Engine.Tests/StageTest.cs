using SkiaSharp;

// There is one current stage in a process.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Frostline.Engine.Tests;

/// <summary>A fresh stage on virtual time, a hand for its mouse, and a failure for any error that gets logged.</summary>
public abstract class StageTest : IDisposable
{
    protected const double FrameSeconds = 1 / 60.0;

    protected StageTest() => Log.OnMessage += Record;

    protected Stage stage { get; private set; } = NewStage(seed: 1);

    protected List<string> errors { get; } = [];

    public void Dispose()
    {
        stage.Dispose();
        Log.OnMessage -= Record;
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected void Restart(int seed)
    {
        stage.Dispose();
        stage = NewStage(seed);
    }

    /// <summary>Puts something on the stage and lets one frame pass.</summary>
    protected T Show<T>(T content) where T : SceneObject
    {
        stage.sceneRoot.AddChild(content);
        Frames(1);
        return content;
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) stage.Tick(FrameSeconds);
    }

    protected void Click(SceneObject target) => Click(target.node.canvasRect.center);

    protected void Click(Vector2 point)
    {
        stage.input.PressPointer(point);
        stage.input.ReleasePointer(point);
        Frames(1);
    }

    /// <summary>Drags in ten frames; with a rest before letting go, nothing is flung.</summary>
    protected void Drag(Vector2 from, Vector2 by, int restFrames = 60)
    {
        stage.input.PressPointer(from);
        for (var step = 1; step <= 10; step++)
        {
            stage.input.MovePointer(from + by * step / 10);
            Frames(1);
        }

        Frames(restFrames);
        stage.input.ReleasePointer(from + by);
        Frames(1);
    }

    protected void Wheel(Vector2 point, float notches)
    {
        stage.input.MovePointer(point);
        stage.input.Wheel(notches);
        Frames(60);
    }

    protected SKColor[] Pixels(float scale = 1)
    {
        using var image = stage.Snapshot(scale);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    protected static Node Block(float width, float height) => new Node("Block").Size(width, height);

    /// <summary>Ideographs are exactly as wide as the font size, 20, and a line is 30 high.</summary>
    protected static Label Text(string text) => Node.With(new Label(text, 20) { lineHeight = 1.5f });

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    private static Stage NewStage(int seed) => new(new VirtualClock(DateTimeOffset.UnixEpoch), seed);

    private void Record(LogEntry entry)
    {
        if (entry.type is LogType.Error or LogType.Exception) errors.Add(entry.message);
    }
}
