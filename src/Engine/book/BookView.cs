namespace Frostline.Engine;

/// <summary>
/// A book of sheets, one page in view, turned with a page curl. The spine runs down the left edge of the node: a sheet
/// turned forward folds over towards it and leaves across it, and the sheet beneath comes into view.
/// </summary>
public sealed partial class BookView : Component
{
    private readonly List<BookSheet> m_Sheets = [];
    private int m_CurrentSheet;
    private Node m_Shade = null!;

    /// <summary>Raised after every turn that ran to its end, by hand or by the flipper.</summary>
    public event Action? onFlipped;

    public IReadOnlyList<BookSheet> sheets => m_Sheets;

    /// <summary>The sheet whose front is in view; one past the last when every sheet has been turned.</summary>
    public int currentSheet
    {
        get => m_CurrentSheet;
        set
        {
            CancelTurn();
            m_CurrentSheet = Math.Clamp(value, 0, m_Sheets.Count);
            RedrawPages();
        }
    }

    /// <summary>The turns stay between these sheets: none goes back before the first or forward past the last.</summary>
    public int firstFlippableSheet
    {
        get;
        set
        {
            field = value;
            if (isAttached) RefreshHotSpots();
        }
    }

    public int lastFlippableSheet
    {
        get;
        set
        {
            field = value;
            if (isAttached) RefreshHotSpots();
        }
    }

    /// <summary>Where the page in view lies, in the node's space.</summary>
    public Rect rightPageRect => node.rect;

    /// <summary>Where a turned sheet comes to rest, beyond the spine, in the node's space.</summary>
    public Rect leftPageRect => node.rect with { min = node.rect.min - new Vector2(node.rect.width, 0) };

    /// <summary>Starts a drag that turns the page forward: lies along the right edge and is off while a turn is barred.</summary>
    public BookHotSpot rightHotSpot { get; private set; } = null!;

    public BookHotSpot leftHotSpot { get; private set; } = null!;

    public bool isTurning => m_Turn != null;

    /// <summary>Played as each turn starts.</summary>
    public string? turnSound { get; set; }

    public bool canTurnForward => m_CurrentSheet < Math.Min(lastFlippableSheet, m_Sheets.Count);

    public bool canTurnBack => m_CurrentSheet > firstFlippableSheet && m_CurrentSheet > 0;

    /// <summary>Takes these sheets, in order; their holders become children of the book and are laid on their pages.</summary>
    public void SetSheets(IEnumerable<BookSheet> sheets)
    {
        CancelTurn();
        m_Sheets.Clear();
        m_Sheets.AddRange(sheets);
        foreach (var sheet in m_Sheets)
        {
            Lay(sheet.front, rightPageRect);
            Lay(sheet.back, leftPageRect);
        }

        m_CurrentSheet = Math.Clamp(m_CurrentSheet, 0, m_Sheets.Count);
        RedrawPages();
    }

    /// <summary>Shows the front of the current sheet alone, flat.</summary>
    public void RedrawPages()
    {
        for (var i = 0; i < m_Sheets.Count; i++)
        {
            var (front, back) = m_Sheets[i];
            Flatten(front, rightPageRect);
            Flatten(back, leftPageRect);
            front.SetActive(i == m_CurrentSheet);
            back.SetActive(false);
        }

        m_Shade.SetActive(false);
        KeepOnTop();
        RefreshHotSpots();
    }

    protected override void OnAttach()
    {
        m_Shade = new Node("CurlShade");
        m_Shade.SetParent(node);
        m_Shade.FillParent();
        m_Shade.pivot = node.pivot;
        m_Shade.Add(new CurlShade(this));
        m_Shade.SetActive(false);
        rightHotSpot = MakeHotSpot("RightHotSpot", forward: true);
        leftHotSpot = MakeHotSpot("LeftHotSpot", forward: false);
    }

    protected internal override void OnSizeChanged()
    {
        m_Shade.pivot = node.pivot;
        foreach (var sheet in m_Sheets)
        {
            Lay(sheet.front, rightPageRect);
            Lay(sheet.back, leftPageRect);
        }
    }

    protected internal override void Update()
    {
        if (m_Turn == null || m_Turn.isDragged) return;

        AdvanceTurn(Time.deltaTime);
    }

    private BookHotSpot MakeHotSpot(string name, bool forward)
    {
        var spot = new Node(name);
        spot.SetParent(node);
        var edge = forward ? 1f : 0f;
        spot.SetAnchors(new Vector2(edge, 0), new Vector2(edge, 1));
        spot.pivot = new Vector2(edge, 0.5f);
        spot.sizeDelta = new Vector2(BookHotSpot.Width, 0);
        spot.anchoredPosition = Vector2.Zero;
        var hotSpot = new BookHotSpot(this, forward);
        spot.Add(hotSpot);
        return hotSpot;
    }

    private void RefreshHotSpots()
    {
        rightHotSpot.node.SetActive(canTurnForward);
        leftHotSpot.node.SetActive(canTurnBack);
    }

    private void KeepOnTop()
    {
        m_Shade.BringToFront();
        rightHotSpot.node.BringToFront();
        leftHotSpot.node.BringToFront();
    }

    private static void Lay(Node holder, Rect page)
    {
        holder.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        holder.pivot = new Vector2(0.5f);
        holder.sizeDelta = page.size;
        Flatten(holder, page);
    }

    private static void Flatten(Node holder, Rect page)
    {
        holder.localPosition = page.center;
        holder.rotation = 0;
        if (holder.Get<Mask>() is { } mask) mask.enabled = false;
    }
}
