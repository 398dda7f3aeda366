namespace Frostline.Game;

/// <summary>A rising, shrinking, fading text. It comes from a shared pool and goes back by itself.</summary>
public sealed class FloatingText : View
{
    public const float DEFAULT_FONT_SIZE = 40;
    public const float DEFAULT_FLOATING_DURATION = 1.2f;
    public const float DEFAULT_FLOATING_HEIGHT = 80;

    /// <summary>The height of a line of the text, for each unit of its size.</summary>
    public const float LINE_HEIGHT = 1.35f;

    /// <summary>How far past its rise the text swings before it settles, for each unit of the rise.</summary>
    public const float RISE_OVERSHOOT = 1.1f;

    private const float RisingShare = 0.75f;
    private const float EndScale = 0.7f;

    /// <summary>In world units.</summary>
    public static readonly Vector2 DEFAULT_FLOATING_OFFSET = new(0, 0.2f);

    private static Node? s_Container;
    private static TemplatePool<FloatingText>? s_FloatingTextPool;

    private Label m_Label = null!;
    private Action? m_OnCompleteCallback;
    private Vector2 m_FloatingRelativePosition = new(0, 100);
    private float m_FloatingDuration;
    private float m_TimeScale;
    private float m_Ceiling;

    public static FloatingText Create()
    {
        if (!s_Container.IsAlive() || s_FloatingTextPool == null)
        {
            var root = UIManager.available ? UIManager.rootPanel : Stage.current.sceneRoot;
            s_Container = new Node("FloatingTextContainer", root).Fill();
            s_Container.SendToBack();
            s_FloatingTextPool = new TemplatePool<FloatingText>(Make<FloatingText>, s_Container);
        }

        return s_FloatingTextPool.Rent(s_Container).Reset();
    }

    public static FloatingText Create(SceneObject target, Color color, Vector2 floatingPosition) =>
        Create().SetTarget(target).SetColor(color).SetFloatingPosition(floatingPosition);

    public static FloatingText Create(SceneObject target, Color color, float height = DEFAULT_FLOATING_HEIGHT) =>
        Create(target, color, new Vector2(0, height));

    public static FloatingText CreateWithRandomDirection(
        SceneObject target, Color color, float height = DEFAULT_FLOATING_HEIGHT) =>
        Create(target, color, new Vector2(Rng.Range(-height / 2, height / 2), height));

    public FloatingText Reset()
    {
        (m_FloatingDuration, m_TimeScale, m_Ceiling, isName) = (DEFAULT_FLOATING_DURATION, 1, float.MaxValue, false);
        return SetFontSize(DEFAULT_FONT_SIZE).SetFontStyle(FontStyle.BoldItalic);
    }

    public FloatingText SetTarget(SceneObject target) => SetTarget(target, DEFAULT_FLOATING_OFFSET);

    /// <summary>Over a piece of the interface, the text moves above all panels.</summary>
    public FloatingText SetTarget(SceneObject target, Vector2 offset)
    {
        source = target.node;
        if (UIManager.available && target.node.IsWithin(UIManager.rootCanvas)) node.SetParent(UIManager.rootCanvas);
        node.position = target.node.position + offset;
        return this;
    }

    public FloatingText SetParent(SceneObject parent)
    {
        node.SetParent(parent.node, keepWorldPose: true);
        return this;
    }

    public FloatingText SetColor(Color color)
    {
        m_Label.Gradient(Color.Lerp(color, Color.white, 0.5f), color);
        return this;
    }

    public FloatingText SetFontSize(float size)
    {
        m_Label.FontSize(size).Outlined();
        return this;
    }

    public FloatingText SetFontStyle(FontStyle style) => Set(out _, m_Label.fontStyle = style);

    public FloatingText SetTimeScale(float timeScale) => Set(out m_TimeScale, timeScale);

    public FloatingText SetFloatingPosition(Vector2 position) => Set(out m_FloatingRelativePosition, position);

    public FloatingText SetFloatingDuration(float duration) => Set(out m_FloatingDuration, duration);

    /// <summary>
    /// A height in canvas units that this text keeps under, as all texts keep under the top of the screen: a crowd under it
    /// stacks downwards.
    /// </summary>
    public FloatingText SetCeiling(float height) => Set(out m_Ceiling, height);

    /// <summary>Marks the text as a name called out over its unit, which keeps clear of that unit's own bar.</summary>
    public FloatingText AsName() => Set(out _, isName = true);

    /// <summary>Whether the text is a name rather than a number.</summary>
    public bool isName { get; private set; }

    public FloatingText OnComplete(Action? callback) => Set(out m_OnCompleteCallback, callback);

    public void Show(string content)
    {
        (m_Label.text, m_Label.alpha, node.scale) = (content, 1, Vector2.One);
        var (lift, wait) = FloatingTextSpacing.Book(this, PlanFlight());
        node.canvasPosition += lift;
        if (wait <= 0)
        {
            Fly();
            return;
        }

        node.SetActive(false);
        Tweens.After(this, (float)wait, () =>
        {
            node.SetActive(true);
            Fly();
        });
    }

    public void Show(string content, float delay)
    {
        node.SetActive(false);
        Tweens.After(this, m_TimeScale > 0 ? delay / m_TimeScale : delay, () =>
        {
            node.SetActive(true);
            Show(content);
        });
    }

    /// <summary>Takes the text away at once, whether it is rising or still waiting to be shown.</summary>
    public void Dismiss()
    {
        this.KillTweens();
        m_Label.KillTweens();
        Finish();
    }

    /// <summary>What the text set off from, such as the figure of the unit that it tells of.</summary>
    public Node? source { get; private set; }

    /// <summary>The drawn text's rectangle in canvas units, as it is now.</summary>
    public Rect canvasArea => m_Label.textArea.Transformed(node.localToCanvas);

    public bool isReadable => node.activeInHierarchy && m_Label.alpha >= 0.5f && m_Label.text.Length > 0;

    /// <summary>
    /// Whether any of the text still shows, however faint it has grown: a label that reads again under a number that is
    /// fading out gets the number's ghost as more of its digits.
    /// </summary>
    public bool isShowing => node.activeInHierarchy && m_Label.alpha > 0 && m_Label.text.Length > 0;

    // One line, so that its size is known as soon as its text is, before the next layout.
    protected override SceneObject Layout()
    {
        m_Label = Body().Centered().Pivot(Anchors.bottom);
        m_Label.wrap = false;
        return m_Label;
    }

    private void Fly()
    {
        var rising = m_FloatingDuration * RisingShare;
        node.TweenAnchoredPosition(m_FloatingRelativePosition, rising).Relative().Eased(Ease.OutBack).AtTimeScale(m_TimeScale);
        node.TweenScale(EndScale, m_FloatingDuration).From(Vector2.One).AtTimeScale(m_TimeScale);
        m_Label.TweenAlpha(0, m_FloatingDuration - rising).Delayed(rising).AtTimeScale(m_TimeScale).OnComplete(Finish);
    }

    private FloatingTextFlight PlanFlight()
    {
        // The label takes the size of its text at the next layout, and sits on its pivot from then on.
        var size = canvasArea.size;
        var toCanvas = node.parent?.localToCanvas ?? Matrix3x2.Identity;
        return new FloatingTextFlight
        {
            start = node.canvasPosition,
            rise = Vector2.TransformNormal(m_FloatingRelativePosition, toCanvas),
            area = new Rect(-node.pivot * size, size),
            timeScale = m_TimeScale,
            duration = m_FloatingDuration,
            risingShare = RisingShare,
            endScale = EndScale,
            ceiling = m_Ceiling,
        };
    }

    private void Finish()
    {
        FloatingTextSpacing.Forget(this);
        var callback = m_OnCompleteCallback;
        m_OnCompleteCallback = null;
        node.KillTweens();
        Log.Guard(callback);
        m_Label.text = "";
        source = null;
        s_FloatingTextPool?.Return(this);
    }

    private FloatingText Set<T>(out T setting, T value)
    {
        setting = value;
        return this;
    }
}
