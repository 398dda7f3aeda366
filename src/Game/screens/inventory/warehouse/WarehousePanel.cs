namespace Frostline.Game;

/// <summary>The player's items, one type a tab; on the equipment tabs a bar decomposes the lower rarities at once.</summary>
public sealed partial class WarehousePanel : UIPanelBase
{
    private const int COLUMNS = 5;
    private const int MIN_CELLS = 25;

    private readonly List<ItemDataBase?> m_CurrentDisplayItemDatas = [];
    private readonly List<EquipmentDataBase> m_DecomposingEquipments = [];
    private TabSwitcher m_TabSwitcher = null!;
    private ItemGridView m_GridView = null!;
    private Node m_BottomGO = null!;
    private Node m_SwipeArea = null!;
    private Node m_EmptyHint = null!;
    private Label m_EmptyReason = null!;
    private Button m_DecomposeBtn = null!;
    private Dropdown m_DecomposeDropdown = null!;
    private ItemType m_ItemFilter = ItemType.Weapon;
    private int m_DecomposeRarity = 1;
    private IDisposable? m_RefreshAction;

    public TabSwitcher tabSwitcher => m_TabSwitcher;

    public ItemGridView gridView => m_GridView;

    public Node bottomBar => m_BottomGO;

    public Dropdown decomposeDropdown => m_DecomposeDropdown;

    public int decomposeRarity => m_DecomposeRarity;

    public IReadOnlyList<ItemDataBase?> currentDisplayItemDatas => m_CurrentDisplayItemDatas;

    public ItemType itemFilter
    {
        get => m_ItemFilter;
        set
        {
            if (m_ItemFilter == value) return;

            m_ItemFilter = value;
            Refresh();
            m_GridView.JumpToTop();
        }
    }

    /// <summary>The cells a grid of this many items shows: at least five full rows, and only full rows.</summary>
    public static int PaddedCount(int itemCount) =>
        Math.Max(MIN_CELLS, (itemCount + COLUMNS - 1) / COLUMNS * COLUMNS);

    /// <summary>Scrolls to a piece of equipment by its uuid, or to the first item of the id; else to the top.</summary>
    public void JumpToItem(int itemId, string? uuid)
    {
        var index = m_CurrentDisplayItemDatas.FindIndex(item => item != null && item.id == itemId
            && (string.IsNullOrEmpty(uuid) || (item as EquipmentDataBase)?.uuid == uuid));
        m_GridView.JumpToIndex(Math.Max(0, index));
    }

    protected override void OnAwake()
    {
        // The cells stand apart, so every back, every icon and every frame can be drawn in runs of their own.
        m_GridView.content.GetOrAdd<LayeredChildren>();
        m_TabSwitcher.onTabChanged += OnTabChanged;
        m_SwipeArea.Add<SwipeRecognizer>().OnSwiped += OnSwipeStateUpdated;
        OnTabChanged(m_TabSwitcher.currentTabIndex);
    }

    protected override void OnShow()
    {
        base.OnShow();
        m_RefreshAction?.Dispose();
        m_RefreshAction = DataBridge.itemDataNotifier.Subscribe(_ => Refresh()).AddTo(this);
        Refresh();
        m_GridView.JumpToTop();
    }

    protected override void OnHide()
    {
        m_RefreshAction?.Dispose();
        m_RefreshAction = null;
        base.OnHide();
    }

    protected override void OnRefresh()
    {
        m_CurrentDisplayItemDatas.Clear();
        var items = DataBridge.GetOrCreateWarehouseItems(m_ItemFilter).ToList();
        items.Sort();
        m_CurrentDisplayItemDatas.AddRange(items);
        m_CurrentDisplayItemDatas.AddRange(Enumerable.Repeat<ItemDataBase?>(null, PaddedCount(items.Count) - items.Count));
        m_GridView.SetItems(m_CurrentDisplayItemDatas);

        // An empty tab shows no well of blank cells but where its kind of item comes from.
        m_GridView.node.SetActive(items.Count > 0);
        m_EmptyHint.SetActive(items.Count == 0);
        m_EmptyReason.text = EmptyReason(m_ItemFilter);
        RefreshDecomposeButton();
    }

    /// <summary>Greys the decomposition while the tab holds nothing it would take; a tap still says why.</summary>
    private void RefreshDecomposeButton() =>
        m_DecomposeBtn.Unavailable(m_ItemFilter is ItemType.Weapon or ItemType.Armor or ItemType.Ornament
            && GameData.current.GetDecomposable(m_ItemFilter, m_DecomposeRarity).Count == 0 ? "无可分解装备".Translate() : null);

    private static string EmptyReason(ItemType type) => type switch
    {
        ItemType.Weapon => "还没有武器，去装备工坊制造一件，或在战斗中缴获".Translate(),
        ItemType.Armor => "还没有防具，去装备工坊制造一件，或在战斗中缴获".Translate(),
        ItemType.Ornament => "还没有配饰，去装备工坊制造一件，或在战斗中缴获".Translate(),
        ItemType.Material => "还没有材料，战斗中会缴获装备材料".Translate(),
        _ => "还没有道具，领取福利和奖励后会放在这里".Translate(),
    };

    private void OnTabChanged(int index)
    {
        itemFilter = (ItemType)(index + 1);
        m_BottomGO.SetActive(m_ItemFilter is ItemType.Weapon or ItemType.Armor or ItemType.Ornament);
    }

    /// <summary>A swipe to the left brings the next tab, to the right the previous one.</summary>
    private void OnSwipeStateUpdated(int direction)
    {
        if (direction < 0) m_TabSwitcher.NextTab();
        else m_TabSwitcher.PreviousTab();
    }

    private void OnDecomposeValueChange(int value)
    {
        m_DecomposeRarity = value + 1;
        RefreshDecomposeButton();
    }

    private void OnDecomposeBtnClick()
    {
        var chosen = ChooseDecomposable();
        if (chosen.Count == 0)
        {
            HintMessagePanel.Show("无可分解装备描述".TranslateFormat(m_DecomposeRarity));
            return;
        }

        if (chosen.Any(item => item.rarity >= GameDefine.VALUABLE_EQUIPMENT_MIN_RARITY))
        {
            MessageBox.Show("注意".Translate(), "高品质装备分解提示".Translate(), () => ExecuteDecomposeEquipments().Forget());
        }
        else ExecuteDecomposeEquipments().Forget();
    }

    /// <summary>What the server will take: the shown tab's pieces up to the chosen rarity, as they stand now.</summary>
    private List<EquipmentDataBase> ChooseDecomposable()
    {
        m_DecomposingEquipments.Clear();
        m_DecomposingEquipments.AddRange(GameData.current.GetDecomposable(m_ItemFilter, m_DecomposeRarity));
        return m_DecomposingEquipments;
    }

    /// <summary>
    /// The list is chosen again right before sending: the server takes everything that matches when the call arrives,
    /// and a battle may have brought new pieces while the dialog was open.
    /// </summary>
    public async Task ExecuteDecomposeEquipments()
    {
        var (type, rarity) = (m_ItemFilter, m_DecomposeRarity);
        ChooseDecomposable();
        var chosen = m_DecomposingEquipments.ToList();
        var reply = await TcbUtil.CallAsync<string>(new DecomposeRequest(type, rarity));
        if (!reply.succeed)
        {
            HintMessagePanel.Show($"分解失败：{reply.msg}", HintLevel.Error);
            return;
        }

        DataBridge.DecomposeEquipments(chosen);
    }
}
