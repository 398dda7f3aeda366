namespace Frostline.Game;

/// <summary>
/// The tutorial's highlight overlay: it dims the screen, leaves a hole over one control, points at it, explains it, and
/// reports one click on it. There is one, above the popups; every guide step shares it, and the last set-up wins.
/// </summary>
public sealed partial class GuideMask : View, IClickHandler
{
    public const float FADE_DURATION = 0.25f;

    /// <summary>Pointer and description keep this share of their size from the screen's edges.</summary>
    private const float EdgeFactor = 1.2f;

    private static GuideMask? s_Instance;

    private Node? m_OriginTarget;
    private Action? m_OnClickedCallback;
    private GuideClickSpy? m_Spy;
    private bool m_DescriptionAbove;

    /// <summary>Raised with true by every <see cref="Active"/> and with false by every <see cref="Deactive"/>.</summary>
    public static event Action<bool>? OnActiveStatusChanged;

    public static GuideMask? instance => s_Instance;

    /// <summary>Whether the overlay is on, also while it fades out.</summary>
    public static bool isActive => s_Instance is { isDestroyed: false, node.activeSelf: true };

    /// <summary>The control the hole is over, if any.</summary>
    public Node? target => m_Cutout.node.activeSelf ? m_OriginTarget : null;

    /// <summary>The hole on the canvas, while there is one.</summary>
    public Rect? holeRect => m_Cutout.node.activeSelf ? m_Cutout.node.canvasRect : null;

    public bool isPenetrable => m_CutoutRaycastFilter.enabled;

    public string description => m_DescLabel.text;

    public static GuideMask? Active()
    {
        if (s_Instance is not { isDestroyed: false } mask) return null;

        mask.m_CanvasGroup.KillTweens();
        if (mask.node.activeSelf && mask.m_IsFadingOut) mask.node.SetActive(false);
        mask.m_IsFadingOut = false;
        mask.node.SetActive(true);
        mask.m_CanvasGroup.blocksRaycasts = true;
        mask.m_CanvasGroup.alpha = 0;
        mask.m_CanvasGroup.TweenAlpha(1, FADE_DURATION).Unscaled();
        OnActiveStatusChanged?.Invoke(true);
        return mask;
    }

    public static void Deactive()
    {
        if (s_Instance is { isDestroyed: false } mask && mask.node.activeSelf)
        {
            mask.m_CanvasGroup.KillTweens();
            mask.m_IsFadingOut = true;

            // The step is over: the fading shade is only seen, so a quick tap on the screen it opened reaches that screen.
            mask.m_CanvasGroup.blocksRaycasts = false;
            mask.m_CanvasGroup.TweenAlpha(0, FADE_DURATION).Unscaled().OnComplete(() =>
            {
                mask.m_IsFadingOut = false;
                mask.node.SetActive(false);
            });
        }

        OnActiveStatusChanged?.Invoke(false);
    }

    public GuideMask SetMaskShape(Sprite? sprite)
    {
        m_CutoutImage.sprite = sprite ?? m_DefaultSprite;
        return this;
    }

    /// <summary>Aims the hole at the control; none switches the hole off and leaves the whole screen dimmed.</summary>
    public GuideMask SetTarget(Node? target)
    {
        if (target == null || target.isDestroyed)
        {
            m_Cutout.node.SetActive(false);
            m_Shade.hole = null;
            return this;
        }

        if (target != m_OriginTarget) m_DescriptionAbove = false;
        m_OriginTarget = target;
        m_Cutout.node.SetActive(true);
        FitToTarget();
        UpdatePositions();
        return this;
    }

    public GuideMask SetPenetrable(bool penetrable)
    {
        m_CutoutRaycastFilter.enabled = penetrable;
        return this;
    }

    /// <summary>
    /// Puts the description above the hole while there is room for it there, as for a popup's close button, under which
    /// lies the popup's content. Another target puts it back below.
    /// </summary>
    public GuideMask PreferDescriptionAbove()
    {
        m_DescriptionAbove = true;
        UpdatePositions();
        return this;
    }

    public GuideMask SetDescription(string? text)
    {
        m_DescLabel.text = text ?? "";
        m_DescContainter.SetActive(!string.IsNullOrEmpty(text) || m_DescImage.node.activeSelf);
        UpdatePositions();
        return this;
    }

    public GuideMask SetDescriptionSprite(Sprite? sprite)
    {
        m_DescImage.sprite = sprite;
        m_DescImage.node.SetActive(sprite != null);
        if (sprite != null) m_DescImage.node.size = sprite.size;
        m_DescContainter.SetActive(sprite != null || m_DescLabel.text.Length > 0);
        CommonUtils.DelayFrameDoAction(1, () => UpdatePositions());
        return this;
    }

    /// <summary>Arms the one-shot callback for a click on the target, replacing any earlier one.</summary>
    public GuideMask OnTargetClicked(Action callback)
    {
        m_OnClickedCallback = callback;
        RemoveSpy();
        if (!m_CutoutRaycastFilter.enabled) return this;

        // A control that takes clicks gets them through the hole, and the mask hears them beside it.
        if (ClickHandlerOf(m_OriginTarget) is { } handler) m_Spy = handler.Add(new GuideClickSpy { onClick = FireCallback });
        else m_CutoutRaycastFilter.enabled = false;

        return this;
    }

    /// <summary>The node that a click in the hole's middle goes to, when it belongs to the target; else the target's own.</summary>
    private Node? ClickHandlerOf(Node? target)
    {
        if (target is not { isDestroyed: false }) return null;

        var handler = HitTest.HandlerOf<IClickHandler>(HitTest.At(target.canvasRect.center));
        if (handler != null && (handler.IsWithin(target) || target.IsWithin(handler))) return handler;

        return target.components.Any(component => component is IClickHandler) ? target : null;
    }

    /// <summary>The pointer at the hole's lower right corner, the description below the hole, or above it near the bottom.</summary>
    public GuideMask UpdatePositions()
    {
        var hole = m_Cutout.node;
        var (ax, ay) = (hole.anchoredPosition.X, hole.anchoredPosition.Y);
        var (w, h) = (hole.width, hole.height);
        var corner = new Vector2(ax + w / 2, ay - h / 2);
        var bounds = node.rect;

        var (pw, ph) = (m_Pointer.width, m_Pointer.height);
        var px = bounds.max.X <= corner.X + pw ? bounds.max.X - EdgeFactor * pw : corner.X;
        var py = bounds.min.Y >= corner.Y - ph ? bounds.min.Y + EdgeFactor * ph : corner.Y;
        m_PointerHome = new Vector2(px, py);
        m_Pointer.anchoredPosition = m_PointerHome;

        m_DescContainter.RebuildLayout();
        var dh = m_DescContainter.height;
        var y = ay - (h + dh) / 2 - ph;
        var above = ay + (h + dh) / 2 + Space.s;
        if (m_DescriptionAbove && above + dh / 2 <= bounds.max.Y) y = above;
        else if (y - dh / 2 <= bounds.min.Y) y = ay + (h + dh) / 2 + ph;
        m_DescContainter.anchoredPosition = new Vector2(0, y);
        return this;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (holeRect is { } hole && hole.Contains(pointer.position)) FireCallback();
    }

    protected override void Awake()
    {
        s_Instance = this;
        m_DefaultSprite = m_CutoutImage.sprite;
        m_CutoutRaycastFilter.isInHole = point => holeRect is { } hole && hole.Contains(point);
        node.SetActive(false);
    }

    protected override void OnEnable()
    {
        m_CutoutRaycastFilter.enabled = true;
        m_DescLabel.text = "";
        m_DescContainter.SetActive(false);
        SetMaskShape(null);
        m_OriginTarget = null;
        m_OnClickedCallback = null;
        RemoveSpy();
        m_DescImage.node.SetActive(false);
        m_Cutout.node.SetActive(false);
        m_Shade.hole = null;
        BobPointer();
    }

    protected override void OnDisable()
    {
        RemoveSpy();
        m_Pointer.KillTweens();
    }

    protected override void LateUpdate()
    {
        // A list may still glide, or a window grow, under the hole: it follows its control.
        if (m_Cutout.node.activeSelf && m_OriginTarget is { isDestroyed: false }) FitToTarget();
    }

    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
    }

    private void FitToTarget()
    {
        if (m_OriginTarget is not { } target) return;

        var area = WithCaptions(target);
        var min = node.CanvasToLocal(area.min);
        var max = node.CanvasToLocal(area.max);
        var local = Rect.FromCorners(Vector2.Min(min, max), Vector2.Max(min, max));
        var hole = m_Cutout.node;
        var moved = hole.anchoredPosition != local.center || hole.size != local.size;
        (hole.anchoredPosition, hole.size) = (local.center, local.size);
        m_Shade.hole = local;
        if (moved) UpdatePositions();
    }

    /// <summary>
    /// The target and the captions that hang out of it, such as the name below a hub button, so that the hole shows the
    /// name whole instead of cutting it in two with its frame.
    /// </summary>
    private static Rect WithCaptions(Node target)
    {
        var area = target.canvasRect;
        foreach (var child in target.children)
        {
            if (!child.activeInHierarchy || child.Get<Label>() is not { text.Length: > 0 }) continue;

            var caption = child.canvasRect.Expanded(CaptionMargin);
            area = Rect.FromCorners(Vector2.Min(area.min, caption.min), Vector2.Max(area.max, caption.max));
        }

        return area;
    }

    private void FireCallback()
    {
        var callback = m_OnClickedCallback;
        m_OnClickedCallback = null;
        RemoveSpy();
        callback?.Invoke();
    }

    private void RemoveSpy()
    {
        if (m_Spy is { isDestroyed: false } spy) spy.Destroy();
        m_Spy = null;
    }
}
