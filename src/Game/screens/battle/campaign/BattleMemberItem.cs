namespace Frostline.Game;

/// <summary>
/// One of the six places of a battle team. A tap picks its member, a long press shows the member, and dragging it onto
/// another place swaps the two.
/// </summary>
public sealed partial class BattleMemberItem : LockableUIItem, IDragHandler, IDropHandler, IHoverHandler, IPressHandler
{
    private const float MOVE_SECONDS = 0.25f;
    private const float AUTO_DROP_SECONDS = 0.5f;

    private static readonly UnlockType?[] s_SlotUnlocks =
        [null, null, null, UnlockType.MemberSlot1, UnlockType.MemberSlot2, UnlockType.MemberSlot3];

    private readonly float m_Width;
    private readonly float m_Height;
    private CharacterData? m_Data;
    private int m_Index = -1;
    private bool m_IsDragging;
    private bool m_IsDropped;
    private Rect m_ClampRect;
    private IDisposable? m_AutoDropTimer;

    public BattleMemberItem() : this(Width, Height) { }

    public BattleMemberItem(float width, float height) => (m_Width, m_Height) = (width, height);

    /// <summary>Whether the place of this index waits for a level still to be won.</summary>
    public static bool IsPlaceLocked(int index) => s_SlotUnlocks[index] is { } unlock && UnlockManager.CheckIsLocked(unlock);

    /// <summary>The place being dragged now, by any team panel.</summary>
    public static BattleMemberItem? currentDraggingItem { get; private set; }

    public event Action<BattleMemberItem>? onDataChanged;

    public bool isSelf { get; set; }

    public bool configable { get; set; } = true;

    public BattleFieldType battleFieldType { get; set; }

    /// <summary>The resting place in its parent; a swap gives a place the other's.</summary>
    public Vector2 initialPosition { get; set; }

    public bool isDragging => m_IsDragging;

    /// <summary>Taken from the order of the places the first time it is read; swaps exchange it afterwards.</summary>
    public int index
    {
        get
        {
            if (m_Index == -1) m_Index = node.parent?.children.ToList().IndexOf(node) ?? 0;
            return m_Index;
        }
        private set => m_Index = value;
    }

    public CanvasGroup canvasGroup => field ??= node.GetOrAdd<CanvasGroup>();

    public CharacterData? data
    {
        get => m_Data;
        set
        {
            var isOwnArenaTeam = battleFieldType == BattleFieldType.JointTraining && isSelf;
            if (value != null)
            {
                m_Data = isOwnArenaTeam ? ArenaCopy(value) : value;
                m_AddIcon.SetActive(false);
            }
            else
            {
                m_Data = null;
                m_AddIcon.SetActive(!isLocked);
            }

            if (isOwnArenaTeam && JointTrainingPanel.selfPlayerData is { } snapshot) snapshot.team[index] = m_Data;
            m_DetailItem.Refresh(m_Data, battleFieldType);
            onDataChanged?.Invoke(this);
        }
    }

    public override bool isLocked
    {
        get => base.isLocked;
        set
        {
            base.isLocked = value;
            m_AddIcon.SetActive(!value && m_Data == null);
            if (value) data = null;
        }
    }

    public void Init(BattleFieldType battleFieldType, CharacterData? characterData, bool isSelf)
    {
        (this.isSelf, this.battleFieldType) = (isSelf, battleFieldType);
        data = characterData;
    }

    /// <summary>Clicks come from the press detector, which tells them from the end of a long press.</summary>
    public override void OnPointerClick(PointerEvent pointer) { }

    protected override void OnNormalClick()
    {
        if (m_IsDragging || m_IsDropped) return;

        if (configable) OpenSelectorAsync().Forget();
        else if (m_Data != null) ShowDetail(isViewMode: true);
    }

    protected override void Awake()
    {
        initialPosition = node.anchoredPosition;
        var trigger = node.GetOrAdd<LongPressedEventTrigger>();
        trigger.onShortPressed += () => base.OnPointerClick(null!);
        trigger.onLongPressed += OnLongPressed;
        if (s_SlotUnlocks[index] is { } unlock)
        {
            var description = UnlockManager.GetUnlockDescription(unlock);
            SetLockedInfo(description);
            m_UnLockLabel.text = description;
        }
    }

    protected override void OnEnable()
    {
        configable = true;
        isLocked = IsPlaceLocked(index);
    }

    private async Task OpenSelectorAsync()
    {
        if (await UIManager.ShowAsync<BattleMemberSelector>() is not { } selector) return;

        selector.SetBattleMemberItem(this).OnHideStarted(() =>
            data = DataBridge.TeamIndexOf(m_Data, battleFieldType) != -1 ? m_Data : null);
    }

    private void OnLongPressed()
    {
        if (isLocked) return;

        if (m_Data == null) OnNormalClick();
        else ShowDetail(isViewMode: !configable);
    }

    private void ShowDetail(bool isViewMode) => ShowDetailAsync(isViewMode).Forget();

    private async Task ShowDetailAsync(bool isViewMode)
    {
        if (m_Data is not { } member || await UIManager.ShowAsync<CharacterInfoPanel>() is not { } panel) return;

        panel.SetData(member, m_DetailItem.animator, isViewMode).OnHideStarted(() => data = m_Data);
        panel.SetUpgradable(battleFieldType != BattleFieldType.JointTraining);
    }

    private static CharacterData ArenaCopy(CharacterData member)
    {
        var copy = member.Clone();
        copy.level = ArenaRules.GetArenaLevel(GameData.current.arenaExp);
        return copy;
    }
}
