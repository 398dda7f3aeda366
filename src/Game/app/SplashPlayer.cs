namespace Frostline.Game;

/// <summary>One splash step. It plays when its node is activated, and hands on to the next step or scene.</summary>
public sealed class SplashPlayer : Component
{
    private const float FadeSeconds = 0.5f;

    private bool m_Skipable;

    public event Action? onEnded;

    public float duration { get; init; } = 3;

    /// <summary>Seconds after which a press ends the step.</summary>
    public float skipableTiming { get; init; } = 1.5f;

    public SplashPlayer? nextPlayer { get; init; }

    public string? nextScene { get; init; }

    private CanvasGroup canvasGroup => node.GetOrAdd<CanvasGroup>();

    protected override void Awake()
    {
        canvasGroup.TweenAlpha(1, FadeSeconds).From(0);
        Tweens.After(this, duration, End);
        m_Skipable = skipableTiming <= 0;
        if (!m_Skipable) Tweens.After(this, skipableTiming, () => m_Skipable = true);
    }

    protected override void Update()
    {
        if (m_Skipable && Input.wasAnyPressed) End();
    }

    private void End()
    {
        this.KillTweens();
        m_Skipable = false;
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(0, FadeSeconds).OnComplete(HandOn);
    }

    private void HandOn()
    {
        node.SetActive(false);
        onEnded?.Invoke();
        if (nextPlayer != null) nextPlayer.node.SetActive(true);
        else if (!string.IsNullOrEmpty(nextScene)) SceneLoader.LoadScene(nextScene, showLoading: false);
    }
}
