namespace Frostline.Game;

/// <summary>Swallows all input while the game waits, and shows itself only if the wait lasts. Blocks do not nest.</summary>
public sealed class UIBlocker : View
{
    public const float FADE_DURATION = 0.5f;

    private static UIBlocker? s_Instance;
    private static Tween? s_BlockTimeoutAction;

    private CanvasGroup m_CanvasGroup = null!;
    private Box m_Curtain = null!;
    private Node m_HintObject = null!;
    private Image m_LoadingIcon = null!;
    private Label m_HintLabel = null!;
    private bool m_IsCurtain;

    public static bool isBlocking => s_Instance is { node.activeSelf: true, m_CanvasGroup.blocksRaycasts: true };

    /// <summary>How many blocks have begun, by which a caller can tell whether the present one is still its own.</summary>
    internal static int activations { get; private set; }

    /// <param name="alpha">How far the screen darkens; with 0 the block never shows.</param>
    /// <param name="timeout">Seconds of game time until it shows.</param>
    public static void Active(string? hint = null, float alpha = 0.5f, float timeout = 1)
    {
        if (s_Instance is not { m_IsCurtain: false } blocker) return;

        activations++;
        blocker.FadeTo(0, 0);
        blocker.m_HintLabel.text = string.IsNullOrEmpty(hint) ? "加载中".Translate() : hint;
        blocker.m_HintObject.SetActive(true);
        blocker.m_LoadingIcon.node.KillTweens();
        blocker.m_LoadingIcon.node.TweenRotation(-360, 1).From(0).Eased(Ease.Linear).Looped();
        s_BlockTimeoutAction?.Kill();
        s_BlockTimeoutAction = Tweens.After(blocker, timeout, () => blocker.FadeTo(alpha, FADE_DURATION));
    }

    public static void Deactive()
    {
        // A reply that arrives during a scene change must not lift its curtain.
        if (s_Instance is { m_IsCurtain: false }) FadeOutAsync().Forget();
    }

    /// <summary>Draws a curtain over the screen, until <see cref="FadeOutAsync"/>.</summary>
    public static Task FadeInAsync(float targetAlpha = 1, float duration = FADE_DURATION)
    {
        if (s_Instance is not { } blocker) return Task.CompletedTask;

        s_BlockTimeoutAction?.Kill();
        blocker.m_IsCurtain = targetAlpha >= 1;
        blocker.m_HintObject.SetActive(false);
        return blocker.FadeTo(targetAlpha, duration);
    }

    public static Task FadeOutAsync(float duration = FADE_DURATION)
    {
        if (s_Instance is not { } blocker) return Task.CompletedTask;

        s_BlockTimeoutAction?.Kill();
        blocker.m_IsCurtain = false;
        blocker.m_LoadingIcon.node.KillTweens();
        var group = blocker.m_CanvasGroup;
        group.blocksRaycasts = false;
        group.KillTweens();
        if (group.alpha > 0) return group.TweenAlpha(0, duration).Unscaled().OnComplete(() => blocker.node.SetActive(false)).task;

        blocker.node.SetActive(false);
        return Task.CompletedTask;
    }

    protected override SceneObject Layout() =>
        m_CanvasGroup = Stack(
            m_Curtain = Swatch(Theme.night).Fill().Blocking(),
            m_HintObject = Window(
                m_LoadingIcon = Picture("Mark_Snowflake", 96).Tinted(Theme.ice),
                m_HintLabel = Body().Centered()).Named("Hint").Width(360).At(0, 0))
        .Fill().Add(new CanvasGroup { alpha = 0 });

    protected override void Awake()
    {
        s_Instance = this;
        node.SetActive(false);
    }

    /// <summary>The darkness goes to the curtain alone, so that the hint on it stays fully readable.</summary>
    private Task FadeTo(float darkness, float duration)
    {
        m_CanvasGroup.blocksRaycasts = true;
        m_CanvasGroup.KillTweens();
        node.SetActive(true);
        if (darkness <= 0)
        {
            m_CanvasGroup.alpha = 0;
            return Task.CompletedTask;
        }

        m_Curtain.alpha = darkness;
        return m_CanvasGroup.TweenAlpha(1, duration).Unscaled().task;
    }
}
