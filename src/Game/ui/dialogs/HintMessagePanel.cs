namespace Frostline.Game;

/// <summary>The toasts: short lines that pop up, stay a moment and fade, and never block input.</summary>
public sealed class HintMessagePanel : UIPanelBase
{
    public const float DEFAULT_DURATION = 1.5f;

    private const int PreparedLines = 3;
    private const float PopSeconds = 0.25f;
    private const float FadeSeconds = 0.5f;

    /// <summary>Where the toasts stand, above the middle of the screen, unless a popup's title is there.</summary>
    private const float Height = 260;

    /// <summary>The height of one line, before the container has been laid out with it.</summary>
    private const float LineHeight = 64;

    private static readonly UILayer[] s_PopupLayers = [UILayer.Popup, UILayer.Normal];
    private static readonly Vector2 s_PopScale = new(2, 0.1f);
    private static HintMessagePanel? s_Instance;

    private readonly List<HintMessageItem> m_MsgItemList = [];
    private Node m_Container = null!;

    public override UILayer layer => UILayer.Top;

    public override AnimationType animationType => AnimationType.None;

    public override bool allowForceShow => true;

    public override bool dontDestroyOnClean => true;

    public static void Show(string? content, HintLevel hintLevel = HintLevel.Info)
    {
        if (string.IsNullOrEmpty(content)) return;
        if (s_Instance is not { isShow: true }) s_Instance = UIManager.ShowNow<HintMessagePanel>();

        s_Instance?.SetContent(content, hintLevel);
    }

    public HintMessagePanel SetContent(string content, HintLevel hintLevel = HintLevel.Info)
    {
        node.BringToFront();
        var line = GetUsableMsgItem().SetContent(content, ColorOf(hintLevel));
        KeepClearOfTitles();
        line.node.TweenScale(1, PopSeconds).From(s_PopScale).Eased(Ease.OutBack);
        line.canvasGroup.TweenAlpha(0, FadeSeconds).Delayed(DEFAULT_DURATION).OnComplete(() => line.node.SetActive(false));
        return this;
    }

    public HintMessageItem GetUsableMsgItem()
    {
        var line = m_MsgItemList.Find(item => !item.node.activeSelf) ?? AddLine();
        line.canvasGroup.KillTweens();
        line.canvasGroup.alpha = 1;
        line.node.BringToFront();
        line.node.SetActive(true);
        return line;
    }

    protected override Node Layout() => Stack(m_Container = Column(Space.s).Width(Stage.Width).At(0, Height));

    /// <summary>
    /// A toast mostly answers a tap in the screen in front, so it keeps clear of what that screen says: of a popup's title
    /// and window, standing over the darkened screen above or below it, and of a full screen's sheltered caption and text,
    /// below which it would rather stand. Of the places clear of them it takes the nearest; where none is, it stays just
    /// below the title.
    /// </summary>
    private void KeepClearOfTitles()
    {
        var lines = m_MsgItemList.Count(item => item.node.activeSelf);
        var half = Math.Max(m_Container.height, lines * LineHeight + (lines - 1) * Space.s) / 2;
        var y = Height;
        var (keepOut, title, above) = FrontText();
        if (keepOut.Exists(rect => Covers(rect, y, half)))
        {
            var balances = Stage.current.root.GetInChildren<CurrencyBar>() != null ? Theme.CurrencyStripHeight : Space.s;
            var highest = Stage.Height / 2f - balances - half;
            var lowest = -Stage.Height / 2f + Theme.BottomBarHeight + half;
            var clear = keepOut.SelectMany(rect => new[] { rect.min.Y - Space.m - half, rect.max.Y + Space.m + half })
                .Where(place => place <= highest && place >= lowest && !keepOut.Exists(rect => Covers(rect, place, half)))
                .OrderBy(place => title == null && (above ? place < Height : place > Height))
                .ThenBy(place => Math.Abs(place - Height))
                .Cast<float?>()
                .FirstOrDefault();
            y = clear ?? (title is { } plate ? plate.min.Y - Space.m - half : y);
        }

        m_Container.anchoredPosition = new Vector2(0, y);
    }

    private static bool Covers(Rect rect, float y, float half) => y - half < rect.max.Y && y + half > rect.min.Y;

    /// <summary>
    /// What the toasts keep clear of in the screen in front, and its title if it has one: the front-most popup window with
    /// its title plate, or else the sheltered caption and text of the full screen in front. A battlefield is no panel, yet
    /// its result windows and its own buttons are answered by toasts too. A popup opened over another window leaves that
    /// window's title plate showing through the shade, as a level-up does over a won fight's banner: those plates count
    /// too, so that the toast reads over neither.
    /// </summary>
    private static (List<Rect> keepOut, Rect? title, bool above) FrontText()
    {
        (List<Rect> keepOut, Rect? title, bool above)? front = null;
        foreach (var layer in s_PopupLayers)
        {
            if (UIManager.GetLayerRectTransform(layer) is not { } container) continue;

            for (var index = container.children.Count - 1; index >= 0; index--)
            {
                var screen = container.children[index];
                if (!screen.activeInHierarchy || screen.Get<UIPanelBase>() is { state: State.Hiding }) continue;

                var plates = screen.Subtree().Where(node => node.activeInHierarchy && node.name == "Plate"
                    && node.parent?.name == UIPanelExtension.WindowName).ToList();
                if (front is { } found)
                {
                    // A screen of its own hides whatever lies behind it.
                    found.keepOut.AddRange(plates.Select(plate => plate.canvasRect));
                    if (screen.Subtree().Any(node => node.name == "Backdrop")) return found;
                    continue;
                }

                if (plates.LastOrDefault() is { parent: { } window } plate)
                {
                    front = ([window.canvasRect, plate.canvasRect, .. plates.SkipLast(1).Select(other => other.canvasRect)],
                        plate.canvasRect, false);
                    continue;
                }

                var shelters = screen.Subtree().Where(node => node.activeInHierarchy)
                    .Select(node => node.Get<ToastShelter>()).OfType<ToastShelter>().ToList();
                var sheltered = shelters.Select(shelter => shelter.rect).OfType<Rect>().ToList();
                if (sheltered.Count > 0) return (sheltered, null, shelters.Exists(shelter => shelter.prefersAbove));
                if (screen.Subtree().Any(node => node.name is "Scrim" or "Backdrop")) return ([], null, false);
            }
        }

        return front ?? ([], null, false);
    }

    // A popup may still be growing into place when its answer comes: the toasts keep clear of its title until they fade.
    // A screen opened after the toast is drawn under it all the same, shade and all.
    protected override void LateUpdate()
    {
        if (!m_MsgItemList.Exists(item => item.node.activeSelf)) return;

        KeepClearOfTitles();
        if (node.parent is { } layer && layer.children[^1] != node) node.BringToFront();
    }

    protected override void OnAwake()
    {
        while (m_MsgItemList.Count < PreparedLines) AddLine();
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var line in m_MsgItemList) line.node.SetActive(false);
    }

    private static Color ColorOf(HintLevel level) => level switch
    {
        HintLevel.Info => Color.FromBytes(255, 212, 88),
        HintLevel.Warning => Color.FromBytes(255, 222, 48),
        HintLevel.Error => new Color(1, 0, 0),
        _ => Color.white,
    };

    private HintMessageItem AddLine()
    {
        var line = m_Container.AddChild(Make<HintMessageItem>().Active(false));
        m_MsgItemList.Add(line);
        return line;
    }
}
