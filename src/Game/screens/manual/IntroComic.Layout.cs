/*
 * Draws the comic's page and turns each step of the story into an animator state. Layout builds
 * the four frames, then one state for each, named by its number from "1", and an end state that
 * fades the whole page out. Playing a state calls Pose, which sets every frame from the step and
 * its time alone, so a state gives the right picture whatever was played before. The names kept in
 * m_StateNames tell the stepping code when the panels have run out.
 */
namespace Frostline.Game;

public sealed partial class IntroComic
{
    private const float STEP_SECONDS = 0.5f;
    /// <summary>
    /// Distance below its resting place at which a panel starts its slide.
    /// </summary>
    private const float SLIDE = 80;

    /// <summary>Each panel: its picture, where it sits on the page, its size and its caption's term.</summary>
    private static readonly (string picture, float x, float y, float width, float height, bool captionOnTop)[] s_Panels =
    [
        ("Comic_1", 0, 390, 680, 400, false),
        ("Comic_2", -180, -16, 320, 330, true),
        ("Comic_3", 180, -16, 320, 330, true),
        ("Comic_4", 0, -392, 680, 344, true),
    ];

    /// <summary>
    /// Holds the panel states "1" to "4" but not END_STATE, so HasState answers false for "5" and
    /// the comic ends there.
    /// </summary>
    private readonly HashSet<string> m_StateNames = [];
    private Label m_HintLabel = null!;

    private bool HasState(string name) => m_StateNames.Contains(name);

    protected override SceneObject Layout()
    {
        var frames = s_Panels.Select((panel, index) => Frame(panel, index + 1)).ToArray();
        var root = Stack(
            Swatch(Theme.night).Fill().Blocking(),
            Picture("Comic_Paper", Stage.Width, Stage.Height).Fill());
        foreach (var frame in frames) root.Children(frame.root);
        root.Children(m_HintLabel = Caption("轻触继续".Translate()).Centered().OneLine().Size(300, 34).Anchor(Anchors.bottom, 0, 12));

        var group = root.node.GetOrAdd<CanvasGroup>();
        var states = new List<AnimatorState>();
        for (var i = 0; i < frames.Length; i++)
        {
            // The lambda needs a copy of its own: it would otherwise share the loop variable,
            // which stands at 4 once the loop is over.
            var shown = i;
            var name = StateName(i + 1);
            m_StateNames.Add(name);
            states.Add(new AnimatorState(name, STEP_SECONDS, t => Pose(frames, shown, Math.Clamp(t, 0, 1))));
        }

        states.Add(new AnimatorState(END_STATE, STEP_SECONDS, t => group.alpha = 1 - Math.Clamp(t, 0, 1)));
        // Unscaled, like the cooldown in Update, so the comic keeps moving while game time is
        // slowed or stopped.
        m_Animator = root.node.Add(new Animator([.. states]) { isUnscaled = true });
        return root;
    }

    /// <summary>Panels before the one stepped to stay; that one slides and fades in; later ones are not there yet.</summary>
    private void Pose((Node root, Vector2 rest)[] frames, int shown, float t)
    {
        // Undoes the end state's fade, which leaves the whole page at alpha 0, when the comic is
        // played again.
        if (t <= 0) node.Require<CanvasGroup>().alpha = 1;
        for (var i = 0; i < frames.Length; i++)
        {
            var (frame, rest) = frames[i];
            var group = frame.Require<CanvasGroup>();
            // The position is set too, so a panel left in mid-slide by an early step snaps to its
            // place.
            if (i < shown) (group.alpha, frame.anchoredPosition) = (1, rest);
            else if (i > shown) group.alpha = 0;
            else
            {
                // The ease is fast at first: at t = 0.5 it gives 0.875, so the panel is nearly
                // opaque and only 10 of the 80 units remain.
                var eased = Ease.OutCubic.Evaluate(t);
                group.alpha = eased;
                frame.anchoredPosition = rest + new Vector2(0, -SLIDE * (1 - eased));
            }
        }

        // Here shown counts from 0, unlike the state names, so the last of four panels is 3.
        m_HintLabel.text = shown == frames.Length - 1 ? "轻触进入基地".Translate() : "轻触继续".Translate();
    }

    /// <summary>
    /// The resting place is returned with the node because Pose moves the frame and needs the fixed
    /// point to measure from.
    /// </summary>
    private static (Node root, Vector2 rest) Frame(
        (string picture, float x, float y, float width, float height, bool captionOnTop) panel, int index)
    {
        var (picture, x, y, width, height, captionOnTop) = panel;
        var caption = Body($"漫画_{index}".Translate()).Tinted(ManualLook.ink).LineHeight(1.4f).Centered();
        // The caption box keeps a margin in narrow panels and is capped in wide ones: a width of
        // 320 gives 304, and 680 gives 440.
        var frame = Stack(
                Swatch(Color.Hex("#05091280"), 8).Fill(-4, -2, -4, -10),
                Swatch(Color.Hex("#EAF4FF"), 6).Fill(-6),
                Cover(Picture(picture, width, height)).Fill(),
                Stack(caption.Fill(Space.s, 4, Space.s, 4))
                    .Framed("Frame_Round", Color.Hex("#F3F6FA")).Size(Math.Min(width - 16, 440), 84)
                    .Anchor(captionOnTop ? Anchors.top : Anchors.bottom, 0, captionOnTop ? -14 : 14))
            .Size(width, height).At(x, y).Named($"Panel{index}");
        // Frames start invisible, so nothing shows before the first pose.
        frame.node.GetOrAdd<CanvasGroup>().alpha = 0;
        return (frame.node, new Vector2(x, y));
    }

    /// <summary>A picture that fills its frame, trimmed at the sides rather than banded.</summary>
    private static Image Cover(Image picture)
    {
        picture.mode = Image.Mode.Cover;
        return picture;
    }
}
