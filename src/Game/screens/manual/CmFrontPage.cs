/*
 * Show hides the page's elements and starts the first. Each element reports its end to
 * ElementShowEndCallback, which starts the next or, after the last, tells the chapter that the
 * page is over. A page already viewed goes through the same chain without animation. The page
 * learns its chapter and number from its node's name.
 */
namespace Frostline.Game;

/// <summary>A page of the manual: plays its elements one after another the first time, and a tap hurries the one playing.</summary>
public sealed class CmFrontPage : Component
{
    public const float FIRST_SKIP_DELAY = 0.2f;
    public const float NEXT_ELEMENT_DELAY = 0.25f;

    private PointerListener m_Btn = null!;
    private CmPageElement? m_ShowingElement;
    private bool m_CanSkip;
    /// <summary>
    /// Minus one means not read yet. The number is parsed once and kept, so the node needs its
    /// final name before page or chapter is first asked for.
    /// </summary>
    private int m_Page = -1;
    private int m_Chapter = -1;
    /// <summary>
    /// Gathered once, before HideAll deactivates the elements; a later scan for active children
    /// would miss them.
    /// </summary>
    private List<CmPageElement>? m_Elements;
    private CommanderManualChapter? m_ManualChapter;
    private Tween? m_DelayShowAction;
    private Tween? m_SkipTimer;
    private bool m_IsHiding;

    public int page => m_Page >= 0 ? m_Page : (m_Page = ReadAddress().page);

    public int chapter => m_Chapter >= 0 ? m_Chapter : (m_Chapter = ReadAddress().chapter);

    /// <summary>The page's direct children that play, in order; only those active in the template count.</summary>
    public IReadOnlyList<CmPageElement> elements => m_Elements ??=
        [.. node.children.Where(child => child.activeSelf).Select(child => child.Get<CmPageElement>()).OfType<CmPageElement>()];

    public CommanderManualChapter? manualChapter => m_ManualChapter ??= node.GetInParents<CommanderManualPanel>()?.chapter;

    public bool canSkip => m_CanSkip;

    public CmPageElement? showingElement => m_ShowingElement;

    public bool isRead => ManualRules.IsViewed(GameData.current.flags, chapter, page);

    /// <summary>"CM-C{chapter}-P{page}", with anything the instance's name carries after the number.</summary>
    public static (int chapter, int page) ParseAddress(string name)
    {
        // "CM-C2-P13(Clone)" splits into "CM", "C2" and "P13(Clone)", giving chapter 2 and page
        // 13. A name without these three parts or their digits throws.
        var parts = name.Split('-');
        return (int.Parse(parts[1][1..]), int.Parse(new string([.. parts[2][1..].TakeWhile(char.IsAsciiDigit)])));
    }

    public void Show()
    {
        HideAll();
        // A page with nothing to play ends at once, so it still gets marked as viewed.
        if (elements.Count == 0) manualChapter?.PageShowEndCallback(page);
        else ShowElement(0);
    }

    public void ShowElement(int index)
    {
        // The moment before a tap may hurry an element is its own: an earlier element's must not cut it short.
        m_SkipTimer?.Kill();
        m_CanSkip = false;
        var element = m_ShowingElement = elements[index];
        // An unanimated element calls back before its Show returns, so a viewed page appears whole
        // within this one call.
        if (isRead)
        {
            element.Show(false);
            return;
        }

        // The first element starts at once and can be hurried after 0.2 s. A later one waits 0.25
        // s first, so it can be hurried 0.45 s after the previous one ended.
        if (index == 0)
        {
            m_SkipTimer = Tweens.After(this, FIRST_SKIP_DELAY, () => m_CanSkip = true);
            element.Show(true);
            return;
        }

        m_DelayShowAction?.Kill();
        m_DelayShowAction = Tweens.After(this, NEXT_ELEMENT_DELAY, () =>
        {
            m_SkipTimer = Tweens.After(this, FIRST_SKIP_DELAY, () => m_CanSkip = true);
            element.Show(true);
        });
    }

    public void ElementShowEndCallback()
    {
        // Hiding ends the running animation as completed, which must not start the next element or end the page.
        if (m_IsHiding) return;

        var index = m_ShowingElement == null ? -1 : IndexOf(m_ShowingElement);
        if (index >= 0 && index < elements.Count - 1)
        {
            ShowElement(index + 1);
            return;
        }

        m_ShowingElement = null;
        manualChapter?.PageShowEndCallback(page);
    }

    public void OnBtnClick()
    {
        if (!m_CanSkip || m_ShowingElement == null) return;

        // Cleared before the element is ended, because that end can call straight back into
        // ShowElement; one tap hurries one element.
        m_CanSkip = false;
        m_ShowingElement.ForceShowEnd();
    }

    public void HideAll()
    {
        m_IsHiding = true;
        try
        {
            // A start still waiting would otherwise bring an element back after everything was
            // hidden.
            m_DelayShowAction?.Kill();
            m_DelayShowAction = null;
            m_ShowingElement = null;
            foreach (var element in elements) element.Hide();
        }
        finally
        {
            // Reset even if an element throws, or the page would ignore the end of every later
            // element.
            m_IsHiding = false;
        }
    }

    protected override void Awake()
    {
        m_Btn = node.GetOrAdd<PointerListener>();
        node.GetOrAdd<HitArea>();
        m_Btn.OnClick += _ => OnBtnClick();
    }

    protected override void OnEnable()
    {
        if (!isRead)
        {
            this.KillTweens();
            m_DelayShowAction = null;
            HideAll();
            m_Btn.enabled = true;
        }
        else
        {
            m_Btn.enabled = false;
        }
    }

    protected override void OnDisable()
    {
        // Stops the waiting start and the skip timer together, since both tweens belong to this
        // component.
        this.KillTweens();
        m_DelayShowAction = null;
        m_ShowingElement = null;
    }

    private int IndexOf(CmPageElement element)
    {
        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i] == element) return i;
        }

        return -1;
    }

    private (int chapter, int page) ReadAddress() => ParseAddress(node.name);
}
