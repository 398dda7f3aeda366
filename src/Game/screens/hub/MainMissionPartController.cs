namespace Frostline.Game;

/// <summary>The strip on the hub that names the current main mission; it slides aside, and its flag shows when it is done.</summary>
public sealed class MainMissionPartController : View
{
    /// <summary>Where the strip stands when it is out, and when only its arrow shows.</summary>
    public const float OutX = Space.s;

    private const float Width = 440;
    private const float ArrowRoom = 72;
    private const float InX = ArrowRoom - Width;
    private const float SlideSeconds = 0.5f;
    private const float TurnSeconds = 0.1f;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.5f;

    private static readonly Color s_Doing = Theme.gold;
    private static readonly Color s_Done = Theme.success;

    private Image m_FlagImage = null!;
    private Label m_MissonText = null!;
    private Button m_CollapseBtn = null!;
    private Node m_Arrow = null!;

    public CanvasGroup canvasGroup => field ??= node.GetOrAdd<CanvasGroup>();

    /// <summary>Whether the strip is slid out, as its arrow shows.</summary>
    public bool isOut => m_Arrow.scale.X == 1;

    public void Show() => (canvasGroup.alpha, canvasGroup.blocksRaycasts) = (1, true);

    public void Hide() => (canvasGroup.alpha, canvasGroup.blocksRaycasts) = (0, false);

    public MainMissionPartController SetState(bool missionDone)
    {
        m_FlagImage.sprite = GlyphSprites.Get(missionDone ? Glyphs.CheckDecagram : Glyphs.FlagVariant);
        m_FlagImage.color = missionDone ? s_Done : s_Doing;
        return this;
    }

    public MainMissionPartController SetMissionContent(string content)
    {
        m_MissonText.text = content;
        return this;
    }

    protected override SceneObject Layout()
    {
        var open = Row(Space.s,
                Stack(m_FlagImage = Glyph(Glyphs.FlagVariant, 44).Tinted(s_Doing)).Size(56),
                Column(0, Caption("主线任务").Tinted(Theme.gold).Bold(), m_MissonText = Body().OneLine()).Grow())
            .Grow().Named("Open");
        open.Tappable(() => UIManager.ShowAsync<MainMissionPanel>().Forget());
        m_Arrow = Glyph(Glyphs.ChevronLeft, 44).node;
        m_CollapseBtn = Stack(m_Arrow).Size(ArrowRoom - Space.s, Theme.TargetSize).Named("Collapse").Tappable(Slide);
        return Row(Space.xs, open, m_CollapseBtn).Padding(Space.m, 0, Space.xs, 0).Size(Width, 84).Framed("Frame_Strip");
    }

    protected override void Start() =>
        Tweens.Value(m_FlagImage, () => m_FlagImage.node.scale.X, value => m_FlagImage.node.scale = new Vector2(value), PulseScale,
            PulseSeconds).Eased(Ease.OutQuad).Looped(yoyo: true);

    /// <summary>Only an arrow that has fully turned back sends the strip aside; a tap while it turns brings the strip out.</summary>
    private void Slide()
    {
        node.KillTweens();
        var (x, turn) = isOut ? (InX, -1f) : (OutX, 1f);
        Tweens.Value(node, () => node.anchoredPosition.X, value => node.anchoredPosition = node.anchoredPosition with { X = value }, x,
                SlideSeconds)
            .Eased(Ease.OutBounce)
            .OnComplete(() => Tweens.Value(node, () => m_Arrow.scale.X, value => m_Arrow.scale = new Vector2(value, 1), turn,
                TurnSeconds));
    }
}
