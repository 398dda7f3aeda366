/*
 * Shows a picture, a random tip and a turning mark on the top layer. OnAwake loads the tips,
 * OnShow draws a picture and a tip and starts the mark, and OnHide stops it. Callers drive the
 * fades, and FadeOutAsync hides the panel once it is transparent. The tweens are unscaled, so a
 * slowed or stopped game clock does not hold them up.
 */
namespace Frostline.Game;

/// <summary>Covers a scene change with a picture and a tip.</summary>
public sealed class LoadingPanel : UIPanelBase
{
    private const float FadeSeconds = 0.5f;
    private const float SpinSeconds = 3;

    private static readonly string[] s_Backgrounds = ["Loading_Base", "Loading_Convoy"];

    private Image m_BackgroundImage = null!;
    private Image m_Spinner = null!;
    private Label m_TipLabel = null!;
    private IReadOnlyList<TipConfig> m_TipConfigs = [];

    public override UILayer layer => UILayer.Top;

    public override AnimationType animationType => AnimationType.None;

    public override bool dontDestroyOnClean => true;

    public async Task FadeInAsync()
    {
        canvasGroup.KillTweens();
        await canvasGroup.TweenAlpha(1, FadeSeconds).From(0).Unscaled();
    }

    public async Task FadeOutAsync()
    {
        // Stops a fade-in still running, so that two tweens do not pull at the same alpha.
        canvasGroup.KillTweens();
        await canvasGroup.TweenAlpha(0, FadeSeconds).Unscaled();
        HideSelf();
    }

    protected override Node Layout() =>
        Stack(
            m_BackgroundImage = Backdrop(s_Backgrounds[0]),
            Picture("Logo", 420, 238).Anchor(Anchors.top, 0, -410),
            Column(Space.m,
                CenteredRow(Space.s, m_Spinner = Picture("Mark_Snowflake", 40).Tinted(Theme.ice), Heading("加载中")),
                Divider(),
                m_TipLabel = Body().Centered().Outlined().Height(76)).Width(600).Anchor(Anchors.bottom, 0, 32));

    /// <summary>
    /// A null result becomes an empty list, and OnShow then leaves the tip blank.
    /// </summary>
    protected override void OnAwake() => m_TipConfigs = ConfigLoader.Load<TipConfig>() ?? [];

    protected override void OnShow()
    {
        base.OnShow();
        m_BackgroundImage.sprite = Assets.Sprite(s_Backgrounds[Rng.Range(0, s_Backgrounds.Length)]);
        m_TipLabel.text = m_TipConfigs.Count > 0 ? m_TipConfigs[Rng.Range(0, m_TipConfigs.Count)].tip : "";
        m_Spinner.node.TweenRotation(-360, SpinSeconds).From(0).Eased(Ease.Linear).Looped().Unscaled();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The spin is looped, so it has to be stopped here.
        m_Spinner.node.KillTweens();
    }
}
