/*
 * Runs the choice of a promotion target and of the pieces to be melted for it. OnRefresh sorts the
 * warehouse pieces of the current type into two lists, and RefreshBottom lays them out as a grid.
 * A click on a cell goes by its itemState: it picks the target, fills a slot, or takes either
 * back. m_MaterialSources ties the slots to grid positions, so the grid is bound again only while
 * no target is set. The melt button passes the chosen pieces to FurnaceConfirmPanel, and
 * AfterPromotion starts the page afresh.
 */
namespace Frostline.Game;

/// <summary>
/// The furnace: a piece of 5 stars or more gains a diamond rank by melting pieces of its row's rarities and of its own
/// diamond rank; their experience comes back as crystal shards and crystals. Pieces that can be raised with what the
/// warehouse holds come first.
/// </summary>
public sealed class WorkshopPageFurnace : UIPageBase
{
    private TabSwitcher m_TypeTabs = null!;
    private ItemCellBase m_TargetItem = null!;
    private Node m_MaterialRow = null!;
    private CellSpawner<FurnaceMaterialItem> m_MaterialSpawner = null!;
    private CellSpawner<FurnaceBottomItem> m_BottomSpawner = null!;
    private Button m_FurnaceBtn = null!;
    private Node m_Hint = null!;
    /// <summary>
    /// One entry per material slot: the index of the chosen cell in m_BottomSpawner.cells, or -1
    /// for an empty slot. Slot i takes the rarity materialRaritys[i] of currentConfig.
    /// </summary>
    private readonly List<int> m_MaterialSources = [];
    private List<EquipmentDataBase> m_CanFurnaceDatas = [];
    private List<EquipmentDataBase> m_CantFurnaceDatas = [];
    private WorkshopItemType m_CurrentType;

    public EquipmentDataBase? targetItem => m_TargetItem.data as EquipmentDataBase;

    public WorkshopFurnaceConfig? currentConfig { get; private set; }

    public IReadOnlyList<FurnaceBottomItem> bottomItems => m_BottomSpawner.cells;

    public IReadOnlyList<FurnaceMaterialItem> materialItems => m_MaterialSpawner.cells;

    public Button furnaceButton => m_FurnaceBtn;

    /// <summary>
    /// Puts higher rarity first, then higher diamond rank, then higher level. Each comparison is
    /// cut to its sign, so the weights 100, 10 and 1 cannot overtake one another: a higher rarity
    /// with a lower rank and level gives -100 + 10 + 1 = -89, still ahead.
    /// </summary>
    public static int CompareFunc(EquipmentDataBase x, EquipmentDataBase y) =>
        -100 * Math.Sign(x.rarity.CompareTo(y.rarity)) - 10 * Math.Sign(x.diamondRank.CompareTo(y.diamondRank))
        - Math.Sign(x.level.CompareTo(y.level));

    public void OnBottomItemClickCallback(int index)
    {
        var cell = m_BottomSpawner.cells[index];
        switch (cell.itemState)
        {
            case FurnaceBottomItem.ItemState.CanPromote or FurnaceBottomItem.ItemState.Normal:
                // Marked before the refresh: RefreshBottom passes over cells that are neither
                // CanPromote nor Normal, so the target keeps this mark and is not offered as its
                // own material.
                cell.itemState = FurnaceBottomItem.ItemState.BeTarget;
                m_TargetItem.data = cell.data;
                currentConfig = WorkshopRules.GetFurnaceConfig(cell.data!.rarity);
                RefreshTopAndBottom();
                break;
            case FurnaceBottomItem.ItemState.CanBeMaterial:
                // Takes the first empty slot that asks for this rarity. With slots for rarities A,
                // A, B and the first one filled, another A goes to slot 1; one more A finds -1 and
                // the click does nothing. currentConfig is set here, since RefreshBottom gives the
                // CanBeMaterial mark only with a config.
                var slot = Enumerable.Range(0, m_MaterialSources.Count)
                    .FirstOrDefault(i => m_MaterialSources[i] < 0 && currentConfig!.materialRaritys[i] == cell.data!.rarity, -1);
                if (slot < 0) return;

                m_MaterialSources[slot] = index;
                m_MaterialSpawner.cells[slot].data = cell.data;
                cell.itemState = FurnaceBottomItem.ItemState.BeMaterial;
                RefreshButton();
                break;
            case FurnaceBottomItem.ItemState.BeTarget:
                ClearTarget();
                break;
            case FurnaceBottomItem.ItemState.BeMaterial:
                cell.itemState = FurnaceBottomItem.ItemState.CanBeMaterial;
                EmptySlot(m_MaterialSources.IndexOf(index));
                break;
            default:
                HintMessagePanel.Show((targetItem != null ? "不能成为升星材料" : "无法炼化提示").Translate());
                break;
        }
    }

    public void OnMaterialItemClickCallback(int slot)
    {
        if (slot < 0 || slot >= m_MaterialSources.Count || m_MaterialSources[slot] < 0) return;

        // The grid index has to be read before EmptySlot overwrites it with -1.
        m_BottomSpawner.cells[m_MaterialSources[slot]].itemState = FurnaceBottomItem.ItemState.CanBeMaterial;
        EmptySlot(slot);
    }

    /// <summary>The pieces in the slots, in slot order; null while a slot is empty.</summary>
    public List<EquipmentDataBase>? ChosenMaterials() =>
        m_MaterialSources.Count > 0 && m_MaterialSources.All(source => source >= 0)
            ? [.. m_MaterialSources.Select(source => m_BottomSpawner.cells[source].data!)]
            : null;

    /// <summary>After a promotion, from the confirmation.</summary>
    public void AfterPromotion() => OnRefresh();

    /// <summary>
    /// The tab index is cast straight to the enum. That holds while the enum's values run 0, 1, 2
    /// and so on, because Layout builds the tabs in the order of Enum.GetValues.
    /// </summary>
    protected override void OnInit() => m_TypeTabs.onTabChanged += index =>
    {
        m_CurrentType = (WorkshopItemType)index;
        OnRefresh();
    };

    protected override void OnRefresh()
    {
        // The target goes first: RefreshBottom binds the grid to the newly sorted lists only when
        // there is none.
        m_TargetItem.data = null;
        currentConfig = null;
        ClassifyAndSort();
        RefreshTopAndBottom();
    }

    private void ClassifyAndSort()
    {
        var shelf = GameData.current.itemDataDict.GetValueOrDefault(WorkshopRules.ToItemType(m_CurrentType))?.OfType<EquipmentDataBase>()
            .Where(WorkshopRules.IsFurnaceCandidate).ToList() ?? [];
        // A piece counts as promotable when FindFurnaceMaterials finds a set for it on this same
        // shelf. A lookup gives an empty sequence for a missing key, so either list may end up
        // empty without a special case.
        var canPromote = shelf.ToLookup(piece => WorkshopRules.FindFurnaceMaterials(piece, shelf) != null);
        m_CanFurnaceDatas = [.. canPromote[true]];
        m_CantFurnaceDatas = [.. canPromote[false]];
        m_CanFurnaceDatas.Sort(CompareFunc);
        m_CantFurnaceDatas.Sort(CompareFunc);
    }

    private void RefreshTopAndBottom()
    {
        RefreshTop();
        RefreshBottom();
    }

    private void RefreshTop()
    {
        var target = targetItem;
        m_TargetItem.node.SetActive(target != null);
        m_MaterialRow.SetActive(target != null);
        m_Hint.SetActive(target == null);
        // Old grid indexes are dropped before RefreshBottom can rebind the cells they point to.
        m_MaterialSources.Clear();
        var slots = currentConfig?.materialRaritys ?? [];
        var slot = 0;
        // The cells are numbered in the order in which Bind calls back, and that number has to
        // match the index into m_MaterialSources.
        m_MaterialSpawner.Bind(slots, (cell, rarity) =>
        {
            (cell.data, cell.needRarity, cell.index, cell.onClick) = (null, rarity, slot++, OnMaterialItemClickCallback);
        });
        m_MaterialSources.AddRange(slots.Select(_ => -1));
        RefreshButton();
    }

    private void RefreshBottom()
    {
        var target = targetItem;
        m_FurnaceBtn.node.SetActive(target != null);
        if (target == null)
        {
            var all = m_CanFurnaceDatas.Select(piece => (piece, FurnaceBottomItem.ItemState.CanPromote))
                .Concat(m_CantFurnaceDatas.Select(piece => (piece, FurnaceBottomItem.ItemState.Normal)));
            var position = 0;
            m_BottomSpawner.Bind(all, (cell, entry) =>
            {
                (cell.data, cell.itemState, cell.index, cell.onClick) = (entry.piece, entry.Item2, position++, OnBottomItemClickCallback);
            });
            return;
        }

        // With a target the cells are marked in place rather than bound again, so the positions
        // stored for the slots stay valid. A piece fits when the config asks for its rarity and it
        // has the target's diamond rank: for a target of rank 2, a piece of rank 1 is blocked
        // whatever its rarity.
        foreach (var cell in m_BottomSpawner.cells)
        {
            if (cell.itemState is not (FurnaceBottomItem.ItemState.CanPromote or FurnaceBottomItem.ItemState.Normal)) continue;

            var fits = currentConfig != null && currentConfig.materialRaritys.Contains(cell.data!.rarity)
                && cell.data.diamondRank == target.diamondRank;
            cell.itemState = fits ? FurnaceBottomItem.ItemState.CanBeMaterial : FurnaceBottomItem.ItemState.Block;
        }
    }

    /// <summary>
    /// Runs on a tap on the target, both in the card above and in the grid. The lists of the last
    /// OnRefresh are used again, since choosing pieces takes nothing from the warehouse.
    /// </summary>
    private void ClearTarget()
    {
        m_TargetItem.data = null;
        currentConfig = null;
        foreach (var cell in m_BottomSpawner.cells)
        {
            // The grid goes back to its first marks; a fresh target marks the rest again.
            cell.itemState = m_CanFurnaceDatas.Contains(cell.data!) ? FurnaceBottomItem.ItemState.CanPromote : FurnaceBottomItem.ItemState.Normal;
        }

        RefreshTopAndBottom();
    }

    /// <summary>
    /// Leaves the mark of the grid cell to the caller. A negative slot is what IndexOf gives for a
    /// cell that is in no slot.
    /// </summary>
    private void EmptySlot(int slot)
    {
        if (slot < 0) return;

        m_MaterialSources[slot] = -1;
        m_MaterialSpawner.cells[slot].data = null;
        RefreshButton();
    }

    private void RefreshButton() => m_FurnaceBtn.interactable = true;

    /// <summary>
    /// The button can be pressed with slots still empty, so the set is checked here and an
    /// incomplete one gets a hint. This page removes no pieces itself; the confirmation panel
    /// receives the page together with the target and the materials.
    /// </summary>
    private void OnFurnaceBtnClick()
    {
        if (targetItem == null) return;
        if (ChosenMaterials() == null)
        {
            HintMessagePanel.Show("炼化材料不足".Translate());
            return;
        }

        parentPanel?.ShowSubPanel<FurnaceConfirmPanel>()?.SetData(this, targetItem, ChosenMaterials()!);
    }

    protected override SceneObject Layout()
    {
        m_TypeTabs = Tabs(Enum.GetValues<WorkshopItemType>().Select(type => Tab(type.keyText).Named(type.ToString())));
        var slots = Row(Space.s).Named("Slots");
        var grid = Flow(Space.s).Justified(Justify.Center).Named("Candidates");
        // The spawners fill the two containers made above, so the tree returned below has to hold
        // these same nodes.
        m_MaterialSpawner = Cells<FurnaceMaterialItem>(slots);
        m_BottomSpawner = Cells<FurnaceBottomItem>(grid);
        m_TargetItem = Make(new ItemCellBase { size = 120 });
        m_TargetItem.Tappable(ClearTarget).Named("Target");
        return Column(Space.m,
            m_TypeTabs,
            Card(
                Column(Space.s,
                    m_Hint = Column(Space.s,
                        Glyph(Glyphs.Fireplace, 96).Tinted(Theme.gold).AlignSelf(Align.Center),
                        Caption("选择一件5星及以上的装备作为升星目标".Translate()).Centered()).Margin(top: Space.l),
                    CenteredRow(Space.m,
                        m_TargetItem,
                        m_MaterialRow = CenteredRow(Space.s, Glyph(Glyphs.ChevronDoubleRight, 48).Tinted(Theme.gold), slots)
                            .Named("Materials")))
                    .MinHeight(230)),
            Scroll(grid).Grow(),
            (m_FurnaceBtn = PrimaryButton("炼化".Translate(), OnFurnaceBtnClick).Named("Melt")).FullWidth());
    }
}
