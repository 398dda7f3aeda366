namespace Frostline.Dev;

/// <summary>A player who does only what the guide shows: taps the hole of the mask, or taps on through a dialogue.</summary>
public static class GuideFollower
{
    /// <summary>The name that the follower signs the manual with.</summary>
    public const string SignedName = "雪原旅人";

    /// <summary>Follows until the condition holds, for at most so many seconds of the game's own time.</summary>
    private static readonly List<string> s_Warnings = [];
    private static bool s_IsListening;

    public static void FollowUntil(this Driver game, Func<bool> done, double seconds = 240, string what = "the guide to move on")
    {
        if (!s_IsListening)
        {
            s_IsListening = true;
            Log.OnMessage += entry =>
            {
                if (entry.type == LogType.Warning) s_Warnings.Add(entry.message);
            };
        }

        var deadline = Time.unscaledTime + seconds;
        while (!done())
        {
            if (Time.unscaledTime > deadline && Environment.GetEnvironmentVariable("GUIDE_SHOT") is { } shot) game.Script($"shot {shot}");
            if (Time.unscaledTime > deadline) throw new StepFailedException($"Followed the guide for {seconds} s in vain, waiting for {what}. {Describe()}");
            if (!TryStep(game)) game.Frames();
        }
    }

    /// <summary>The lines that the follower has tapped on through, each once however many taps it took.</summary>
    public static List<string> heard { get; } = [];

    /// <summary>The targets that the follower has tapped through the mask, with the words beside the pointer.</summary>
    public static List<(string target, string description)> pointed { get; } = [];

    /// <summary>One tap where the guide asks for one; false when it asks for none just now.</summary>
    public static bool TryStep(Driver game)
    {
        if (GuideDialogueBox.instance is { } box && GuideDialogueBox.isShowing && box.answer == null)
        {
            if (heard.Count == 0 || heard[^1] != box.line) heard.Add(box.line);

            // A box that has only just appeared leaves a tap to the screen beneath: first it is read.
            while (GuideDialogueBox.isShowing && !box.acceptsTaps) game.Frames();
            if (!GuideDialogueBox.isShowing) return true;

            game.Frames(2);
            TapAt(game, box.node.Find("Box")!.canvasRect.center);
            return true;
        }

        if (GuideMask.isActive && GuideMask.instance is { holeRect: { } hole } mask && mask.node.Get<CanvasGroup>()!.alpha >= 1)
        {
            pointed.Add((mask.target?.name ?? "", mask.description));
            TapAt(game, hole.center);

            // The pen points at the manual's signature line: a player writes a name there.
            if (Input.selected?.Get<InputField>() is { isFocused: true, text.Length: 0 })
            {
                game.Type(SignedName);
                game.Key("Enter");
            }

            return true;
        }

        // The comic steps on with a tap anywhere, once its pause between panels is over.
        if (UIManager.FindPanel<IntroComic>() is { isShow: true, isEnded: false } comic)
        {
            game.Wait(comic.nextStepCoolDown);
            TapAt(game, comic.node.canvasRect.center);
            return true;
        }

        return false;
    }

    public static string Describe() =>
        $"forceGuideIndex {GameData.current.flags.forceGuideIndex}; mask {(GuideMask.isActive ? GuideMask.instance?.target?.path ?? "without hole" : "off")}; "
        + $"dialogue {(GuideDialogueBox.isShowing ? GuideDialogueBox.instance!.line : "off")}; "
        + $"panels {string.Join(", ", UIManager.showingPanels.Where(panel => panel.isShow).Select(panel => panel.GetType().Name))}; "
        + $"warnings: {string.Join(" | ", s_Warnings.TakeLast(5))}; "
        + $"hit {(GuideMask.instance?.holeRect is { } hole ? HitTest.At(hole.center)?.path + " handled by " + HitTest.HandlerOf<IClickHandler>(HitTest.At(hole.center))?.path + " alpha " + GuideMask.instance.node.Get<CanvasGroup>()!.alpha + " hole " + hole + " target " + GuideMask.instance.target?.canvasRect + " chain " + string.Join(">", Chain(GuideMask.instance.target)) : "none")}";

    private static IEnumerable<string> Chain(Node? node)
    {
        for (; node != null; node = node.parent) yield return $"{node.name}{(node.activeSelf ? "" : "(off)")}{node.canvasRect}";
    }

    private static void TapAt(Driver game, Vector2 canvasPoint)
    {
        var picture = Stage.CanvasToPicture(canvasPoint);
        game.Tap(FormattableString.Invariant($"{picture.X},{picture.Y}"));
    }
}
