namespace Frostline.Game;

/// <summary>The base: a wide picture of the station with its buildings, scrolled sideways, and the main team about.</summary>
public sealed partial class MainMap : View
{
    private InteractableCharacter[] m_Characters = [];

    public ScrollView scrollRect => field ??= node.Require<ScrollView>();

    public void CheckUnlock()
    {
        m_MemberPromotionLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.MemberPromotion);
        m_StoreLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.Store);
        m_WorkshopLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.WorkshopManufacture);
        m_HireLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.Hire);
        m_TimePortalLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.TimePortal);
        m_InstituteLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.Institute);
        m_CombatLabLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.CombatLab);
        m_TradeCenterLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.TradeCenter);
        m_GarageLockableItem.isLocked = UnlockManager.CheckIsLocked(UnlockType.SurfaceDetect);
    }

    public void RefreshRedDot()
    {
        RefreshHireRedDot();
        RefreshStoreRedDot();
        RefreshMemberPromotionRedDot();
        RefreshWorkshopRedDot();
        RefreshCombatLabRedDot();
        RefreshTradeCenterRedDot();
    }

    public void RefreshHireRedDot() => m_HireLockableItem.showRedDot = HirePanel.CheckRedDot();

    /// <summary>Forced off while the store is locked.</summary>
    public void RefreshStoreRedDot() => m_StoreLockableItem.showRedDot = !m_StoreLockableItem.isLocked && StoreRefreshIsDue();

    /// <summary>Not recomputed at all while the building is locked.</summary>
    public void RefreshMemberPromotionRedDot()
    {
        if (m_MemberPromotionLockableItem.isLocked) return;

        m_MemberPromotionLockableItem.showRedDot = SomeHeroCanBePromoted();
    }

    public void RefreshWorkshopRedDot() => m_WorkshopLockableItem.showRedDot = WorkshopPanel.CheckRedDot();

    public void RefreshCombatLabRedDot() => m_CombatLabLockableItem.showRedDot = CombatLabPanel.CheckCombatDataReceivable();

    public void RefreshTradeCenterRedDot() => m_TradeCenterLockableItem.showRedDot = TradeCenterPanel.CheckRedDot();

    /// <summary>
    /// Brings a building, found by its name or a path of names below the buildings, into the view where the base rests that
    /// shows it whole and nearest the middle: the west end, the recruiting hall or the east end. Centred between those, a
    /// building of the far row would stand under a column of buttons. An unknown name does nothing.
    /// </summary>
    public void ScrollToBuilding(string buildingName, bool useTween = false, float tweenDuration = 0.25f)
    {
        if (m_BuildingRoot.Find(buildingName) is not { } building) return;

        var to = RestingViewOf(building);
        scrollRect.KillTweens();
        m_RestX = to.X;
        if (useTween) m_Glide = scrollRect.TweenNormalizedPosition(to, tweenDuration);
        else scrollRect.normalizedPosition = to;
    }

    private Vector2 RestingViewOf(Node building)
    {
        var view = scrollRect;
        var centred = view.PositionCentering(building);
        var hall = m_BuildingRoot.Find(HireName) is { } hire ? view.PositionCentering(hire).X : centred.X;
        var (width, range) = (view.node.canvasRect.width, view.range.X);
        var area = building.canvasRect;
        var left = area.min.X - view.content.canvasRect.min.X;
        var (right, middle) = (left + area.width, left + area.width / 2);

        var best = (float?)null;
        foreach (var position in new[] { 0f, hall, 1f })
        {
            var start = position * range;
            if (left < start || right > start + width) continue;
            if (best is not { } chosen || Math.Abs(middle - start - width / 2) < Math.Abs(middle - chosen * range - width / 2)) best = position;
        }

        return best is { } x ? centred with { X = x } : centred;
    }

    public async Task RefreshCharacters()
    {
        // The start of the game loads the figures before the hub opens; a hub reached in another way loads them itself.
        if (!CharacterFactory.isLoaded) await CharacterFactory.PreloadAsync();
        foreach (var character in m_Characters) character.ReloadAnimator();
    }

    protected override void Awake()
    {
        m_Characters = [.. node.GetAllInChildren<InteractableCharacter>()];
        foreach (var (item, type) in LockedBy()) item.SetLockedInfo(UnlockManager.GetUnlockDescription(type));
        m_EdgeLockableItem.isLocked = true;
        m_EdgeLockableItem.SetLockedInfo("暂未开放".Translate());
        CheckGuideState();
    }

    protected override void Start()
    {
        DataBridge.battleTeamNotifier.Subscribe(_ => RefreshCharacters().Forget()).AddTo(this);
        RefreshRedDot();
        ScrollToBuilding(HireName);
    }

    private IEnumerable<(LockableUIItem item, UnlockType type)> LockedBy() =>
    [
        (m_MemberPromotionLockableItem, UnlockType.MemberPromotion), (m_StoreLockableItem, UnlockType.Store),
        (m_WorkshopLockableItem, UnlockType.WorkshopManufacture), (m_HireLockableItem, UnlockType.Hire),
        (m_TimePortalLockableItem, UnlockType.TimePortal), (m_InstituteLockableItem, UnlockType.Institute),
        (m_CombatLabLockableItem, UnlockType.CombatLab), (m_TradeCenterLockableItem, UnlockType.TradeCenter),
        (m_GarageLockableItem, UnlockType.SurfaceDetect),
    ];

    private static bool StoreRefreshIsDue() => StorePanel.CheckRedDot();

    private static bool SomeHeroCanBePromoted() => CharacterPromotionPanel.CheckRedDot();

    /// <summary>A guide that never moved past its start although level 1-1 is won cannot go on: offer a way out.</summary>
    private static void CheckGuideState()
    {
        var flags = GameData.current.flags;
        if (flags.skipNoviceGuide || flags.forceGuideIndex is not (0 or 1) || !DataBridge.CheckLevelFinished(1, 1)) return;

        flags.skipNoviceGuide = true;
        MessageBox.Show("新手引导状态异常", "您当前的新手引导处于异常状态，可点击下方按钮加入游戏官方QQ群反馈问题或跳过引导步骤", SettingsPanel.JoinQQGroup)
            .SetButtonText("加入QQ群", "跳过引导");
    }
}
