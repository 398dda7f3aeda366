namespace Frostline.Dev;

public sealed partial class Driver
{
    /// <summary>After an input, long enough for a request to be answered and its result shown.</summary>
    private const int ReactionFrames = 6;

    private const int DragFrames = 12;
    private const double RestSeconds = 0.4;

    [Step("tap")]
    public void Tap(string target) => Press(Locate(target), frames: 1);

    public void Tap(SceneObject target) => Press(Locate(target.node), frames: 1);

    /// <summary>Taps the first of what the match finds that a tap reaches, waiting and scrolling for it as for a named target.</summary>
    internal void Tap(string name, Func<Screen, List<Sight>> match) => Press(Locate(name, match), frames: 1);

    /// <summary>
    /// Taps the target where the pointer reaches it now, without waiting for a window that is still opening or closing
    /// to settle: the tap of a quick player, or with <paramref name="times"/> above 1 a double tap.
    /// </summary>
    public void TapAtOnce(string target, int times = 1)
    {
        var point = PointOn(screen => screen.Match(target)) ?? throw Failure($"Nothing a tap reaches reads \"{target}\".");
        for (var tap = 1; tap < times; tap++)
        {
            stage.input.PressPointer(point);
            Frames(1);
            stage.input.ReleasePointer(point);
            Frames(1);
        }

        Press(point, frames: 1);
    }

    /// <summary>Presses a point of the canvas, whatever is there, and holds it for a while if asked to.</summary>
    public void Press(Vector2 point, double seconds = 0) => Press(point, FramesIn(seconds) + 1);

    /// <summary>Taps the words of a link inside a text, such as an item shared into the chat, where the pointer reaches them.</summary>
    [Step("link")]
    public void TapLink(string words)
    {
        Vector2? point = null;
        if (!Within(Patience, () => (point = LinkPoint(words)) != null)) throw Failure($"No link reads \"{words}\" where a tap reaches it.");

        Press(point!.Value, frames: 1);
    }

    [Step("hold")]
    public void Hold(string target, double seconds) => Press(Locate(target), FramesIn(seconds) + 1);

    /// <summary>Drags and comes to rest before letting go, so that a list does not glide on.</summary>
    [Step("drag")]
    public void Drag(string from, string to, double holdSeconds = RestSeconds) => Drag(Locate(from), Locate(to), holdSeconds);

    /// <summary>Drags between two points of the canvas.</summary>
    public void Drag(Vector2 start, Vector2 end, double holdSeconds = RestSeconds)
    {
        stage.input.PressPointer(start);
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            Frames();
            stage.input.MovePointer(Vector2.Lerp(start, end, (float)frame / DragFrames));
        }

        Wait(holdSeconds);
        Release(end);
    }

    /// <summary>Turns the wheel over the target; positive notches scroll down the list.</summary>
    [Step("wheel")]
    public void Wheel(string target, float notches)
    {
        TurnWheel(Locate(target), notches);
        Wait(SettleSeconds);
    }

    /// <summary>Types into the text field that was tapped last.</summary>
    [Step("type")]
    public void Type(string text)
    {
        if (Input.selected?.Get<IKeyboardHandler>() == null) throw Failure("No text field has the keyboard.");

        stage.input.TypeText(text);
        Frames(ReactionFrames);
    }

    /// <summary>Presses a key such as "Escape" or "Control+A", and holds it for a while if asked to.</summary>
    [Step("key")]
    public void Key(string name, double seconds = 0)
    {
        var words = name.Split('+');
        if (!Enum.TryParse<Key>(words[^1], ignoreCase: true, out var key)
            || !Enum.TryParse<KeyModifiers>(string.Join(',', words[..^1].DefaultIfEmpty("None")), true, out var modifiers))
        {
            throw new StepFailedException($"There is no key \"{name}\"; there are {string.Join(", ", Enum.GetNames<Key>())}.");
        }

        stage.input.PressKey(key, modifiers);
        Frames(Math.Max(1, FramesIn(seconds)));
        stage.input.ReleaseKey(key);
        Frames(ReactionFrames);
    }

    private static Vector2? LinkPoint(string words) => new Screen().sights
        .Where(sight => sight.isInView && sight.text?.Contains(words) == true)
        .Select(sight => (sight.node, point: sight.node.Get<Label>()!.LinkPointOf(words)))
        .Where(found => found.point is { } point && HitTest.At(point) is { } hit
            && Sight.ControlOf(hit) is { } control && control == Sight.ControlOf(found.node))
        .Select(found => found.point)
        .LastOrDefault();

    private void Press(Vector2 point, int frames)
    {
        stage.input.PressPointer(point);
        Frames(frames);
        Release(point);
    }

    private void Release(Vector2 point)
    {
        stage.input.ReleasePointer(point);

        // So that nothing stays hovered in a screenshot.
        stage.input.LeaveWindow();
        Frames(ReactionFrames);
    }

    private void TurnWheel(Vector2 point, float notches)
    {
        stage.input.MovePointer(point);
        stage.input.Wheel(-notches);
        stage.input.LeaveWindow();
    }
}
