using System.Globalization;

namespace Frostline.Dev;

public sealed partial class Driver
{
    /// <summary>How long a player waits for a control to appear or to be uncovered.</summary>
    private const double Patience = 10;

    private const double SettleSeconds = 0.5;
    private const int MostNotches = 300;
    private const int FramesPerNotch = 8;

    /// <summary>Waits for the target, and scrolls until it is in view.</summary>
    [Step("reveal")]
    public void Reveal(string target) => Locate(target);

    private static Vector2? PointOn(Func<Screen, List<Sight>> match)
    {
        var screen = new Screen();
        return match(screen).Where(sight => sight.isCenterInView || sight.list == null)
            .OrderBy(Remoteness)
            .Select(screen.Reach)
            .FirstOrDefault(point => point != null);
    }

    /// <summary>A button's caption is a likelier target than the same words on a backdrop that takes clicks.</summary>
    private static int Remoteness(Sight sight) => sight.control switch
    {
        null => 2,
        { width: >= Stage.Width, height: >= Stage.Height / 2 } => 1,
        _ => 0,
    };

    private static Func<Screen, List<Sight>> Only(Node node) => screen => [.. screen.sights.Where(sight => sight.node == node)];

    private Vector2 Locate(string target)
    {
        if (target.Split(',') is [var first, var second]
            && float.TryParse(first, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(second, CultureInfo.InvariantCulture, out var y))
        {
            return Stage.PictureToCanvas(new Vector2(x, y));
        }

        return Locate(target, screen => screen.Match(target));
    }

    private Vector2 Locate(Node node) => Locate(node.path, Only(node));

    private Vector2 Locate(string name, Func<Screen, List<Sight>> match)
    {
        bool Approach() => Within(Patience, () => PointOn(match) != null || ScrollToMatch(match)) || SearchLists(match);

        if (Approach())
        {
            // A window that is still opening would slip from under the pointer.
            Vector2? last = null;
            Within(SettleSeconds, () => last == (last = PointOn(match)));
            if (Approach()) return PointOn(match)!.Value;
        }

        var screen = new Screen();
        throw Failure(match(screen).LastOrDefault() switch
        {
            null => $"There is no \"{name}\".",
            { isInView: false } => $"\"{name}\" is out of view.",
            var sight when screen.CoverOf(sight) is { } cover => $"\"{name}\" is covered by {cover.path}.",
            var sight => $"\"{name}\" ({sight.node.path}) takes no input.",
        });
    }

    private bool ScrollToMatch(Func<Screen, List<Sight>> match)
    {
        foreach (var sight in match(new Screen()).Where(sight => !sight.isCenterInView))
        {
            var (middle, clip) = (sight.area.center, sight.clip);
            var direction = middle.Y < clip.min.Y || middle.X >= clip.max.X ? 1 : -1;
            if (sight.list is { } list && Scroll(list, direction, match)) return true;
        }

        return false;
    }

    /// <summary>A recycling list makes a row only when it is about to be seen, so each list is leafed through.</summary>
    private bool SearchLists(Func<Screen, List<Sight>> match) =>
        new Screen().sights.Select(sight => sight.node.Get<ScrollView>()).OfType<ScrollView>()
            .Where(list => list.range != Vector2.Zero)
            .Any(list => Scroll(list, 1, match) || Scroll(list, -1, match));

    private bool Scroll(ScrollView list, int direction, Func<Screen, List<Sight>> match)
    {
        for (var notch = 0; notch < MostNotches; notch++)
        {
            if (PointOn(Only(list.node)) is not { } point) return false;

            var before = list.offset;

            // A strip that scrolls sideways leaves the wheel to the page around it.
            if (list.range.Y > 0) TurnWheel(point, direction);
            else Drag(point, point - new Vector2(direction * list.node.width / 3, 0));
            Frames(list.range.Y > 0 ? FramesPerNotch : FramesIn(SettleSeconds));
            if (PointOn(match) != null)
            {
                Wait(SettleSeconds);
                if (PointOn(match) != null) return true;
            }

            if (Vector2.Distance(list.offset, before) < 1) return false;
        }

        return false;
    }
}
