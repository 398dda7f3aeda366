using R3;

namespace Frostline.Game;

/// <summary>
/// One owned hero up close. Levels and gear change the local record at once and are uploaded in one check when the panel
/// hides or turns to another hero.
/// </summary>
public sealed partial class CharacterInfoPanel : UIPanelBaseWithExtra
{
    public const float LevelUpRepeatSeconds = 0.1f;

    private readonly EquipmentDataBase?[] m_PreEquipments = new EquipmentDataBase?[CharacterData.EQUIPMENT_SLOT_COUNT];
    private CharacterData? m_Data;
    private CharacterAnimator? m_CharacterAnimator;
    private CharacterAnimator? m_ReferenceAnimator;
    private IDisposable? m_LevelUpAction;
    private int m_PreLevel;
    private bool m_IsViewMode;

    public override UILayer layer => UILayer.Popup;

    public CharacterData? data => m_Data;

    public bool isViewMode => m_IsViewMode;

    public CharacterInfoPanel SetData(CharacterData member, CharacterAnimator? refAnimator, bool isViewMode)
    {
        SetUpgradable(true);
        m_IsViewMode = isViewMode;
        foreach (var control in new SceneObject[] { m_ShareButton, m_AutoEquipButton, m_AutoUnequipButton, m_LevelUpBar, m_StatusGroup })
        {
            control.node.SetActive(!isViewMode);
        }

        m_ViewLevelLabel.node.SetActive(isViewMode);

        var arrows = !isViewMode && UIManager.FindPanel<MemberPanel>() is { isShow: true };
        m_LeftArrow.node.SetActive(arrows);
        m_RightArrow.node.SetActive(arrows);

        (m_ReferenceAnimator, m_Data) = (refAnimator, member);
        m_CharacterAnimator ??= SpawnFigure();
        m_CharacterAnimator.Init(member);

        var hasSidearm = member.careerConfig.defaultSecondaryWeaponData != null;
        for (var slot = 0; slot < m_EquipmentItems.Length; slot++)
        {
            var item = m_EquipmentItems[slot];
            (item.characterData, item.isViewMode) = (member, isViewMode);
            item.available = slot != (int)EquipmentPosition.SecondaryWeapon || hasSidearm;
            if (item.available) item.data = member.equipments[slot];
            m_PreEquipments[slot] = item.available ? member.equipments[slot] : null;
        }

        RefreshSecondaryMirror();
        if (!isViewMode)
        {
            var inBattle = DataBridge.TeamIndexOf(member, BattleFieldType.MainBattlefield) != -1;
            m_BattleIcon.node.SetActive(inBattle);
            m_FreeIcon.node.SetActive(!inBattle);
            m_StatusLabel.text = (inBattle ? "出战中" : "空闲中").Translate();
        }

        OnRefresh();
        m_PreLevel = member.level;
        m_CareerPage.SetData(member, isViewMode);
        return this;
    }

    /// <summary>The joint training lends its heroes, so they may be looked at but neither levelled nor promoted.</summary>
    public void SetUpgradable(bool upgradeable)
    {
        m_LevelUpButton.node.SetActive(upgradeable);
        m_CareerPage.SetPromotable(upgradeable && !m_IsViewMode);
    }

    /// <summary>One step up; false, with nothing spent, at the cap or when short.</summary>
    public bool LevelUp()
    {
        if (m_Data is not { } member) return false;
        if (member.level >= member.topLevel)
        {
            GotoPromotion().Forget();
            return false;
        }

        var row = ConfigLoader.GetLevelUpConsumeConfig(member.level);
        var record = GameData.current;
        if (row.gold > record.gold || row.expBook > record.expBook)
        {
            HintMessagePanel.Show("所需材料不足".Translate(), HintLevel.Info);
            return false;
        }

        DataBridge.UseGold(row.gold);
        record.expBook -= row.expBook;
        member.level++;
        RefreshLevelUpInfo();
        return true;
    }

    public async Task GotoPromotion()
    {
        if (m_Data is not { } member) return;
        if (UnlockManager.CheckIsLocked(UnlockType.MemberPromotion))
        {
            HintMessagePanel.Show(UnlockManager.GetUnlockDescription(UnlockType.MemberPromotion), HintLevel.Info);
            return;
        }

        HideSelf();
        (await UIManager.ShowAsync<CharacterPromotionPanel>())?.SelectCharacter(member);
    }

    public async Task SwitchCharacter(bool isNext)
    {
        await CheckNeedUploadAsync();
        if (UIManager.FindPanel<MemberPanel>() is not { isShow: true } roster || m_Data is not { } shown) return;

        var list = roster.GetSortedCharacterDatas();
        var index = list.IndexOf(shown);
        if (list.Count < 2 || index < 0) return;

        var target = list[(index + (isNext ? 1 : list.Count - 1)) % list.Count];
        roster.FindMemberCellByUuid(target.uuid)?.OnClick();
    }

    /// <summary>
    /// Sends what changed since the last check that the server took. A baseline moves only with a successful reply, so a
    /// second check sends nothing twice and counts no mission twice; a refusal is logged and leaves the local change.
    /// </summary>
    public async Task CheckNeedUploadAsync()
    {
        if (m_Data is not { } member) return;

        var slots = member.equipments;
        if (Enumerable.Range(0, slots.Length).Any(slot => !ReferenceEquals(slots[slot], m_PreEquipments[slot])))
        {
            var sent = slots.ToArray();
            var identities = sent.Select(item => item == null ? null : new EquipmentIdentity(item.id, item.uuid)).ToList();
            var reply = await TcbUtil.CallAsync(new RefreshEquipmentsRequest(member.uuid, identities));
            if (reply.succeed) Array.Copy(sent, m_PreEquipments, sent.Length);
            else Log.Error($"装备更新失败：{reply.msg}");
        }

        if (member.level > m_PreLevel)
        {
            var newLevel = member.level;
            var reply = await TcbUtil.CallAsync(new MemberLevelUpRequest(member.uuid, newLevel));
            if (!reply.succeed)
            {
                Log.Error($"角色升级失败：{reply.msg}");
                return;
            }

            MissionManager.ModifyMission(MissionType.LevelUpMembers, newLevel - m_PreLevel);
            MissionManager.ModifyMission(MissionType.MemberReachLevel, newLevel);
            m_PreLevel = newLevel;
        }
    }

    protected override void OnAwake()
    {
        m_ShareLock = m_ShareButton.AsLockable().SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.Chat));
        var trigger = m_LevelUpButton.node.Add<LongPressedEventTrigger>();
        trigger.onShortPressed += () => LevelUp();
        trigger.onLongPressed += StartLevelUpRepeat;
        trigger.onLongPressCanceled += StopLevelUpRepeat;
        foreach (var item in m_EquipmentItems) item.onEquipmentChanged += position => OnEquipmentChanged(m_EquipmentItems[(int)position]);
    }

    protected override void OnRefresh()
    {
        if (m_Data is not { } member) return;

        m_TitleLabel.text = member.GetTitle();
        m_NameLabel.text = member.GetName();
        m_Stars.rarity = member.rarity;
        m_Glow.color = RarityItem.GetRarityColor(member.rarity).WithAlpha(0.6f);
        m_MaleMark.node.SetActive(member.config.sex == Sex.Male);
        m_FemaleMark.node.SetActive(member.config.sex == Sex.Female);
        m_CareerIcon.LoadSprite(member.careerConfig.iconPath);
        m_DamageTypeIcon.LoadSprite($"Icon_DamageType_{member.careerConfig.damageType.keyText}");
        m_RaceTypeIcon.LoadSprite($"Icon_RaceType_{member.config.raceType.keyText}");
        m_ShareLock.isLocked = UnlockManager.CheckIsLocked(UnlockType.Chat);
        RefreshLevelUpInfo();
    }

    protected override void OnHide()
    {
        StopLevelUpRepeat();
        base.OnHide();
        UploadOnHideAsync().Forget();
    }

    protected override void OnDestroy()
    {
        StopLevelUpRepeat();
        CharacterFactory.Despawn(m_CharacterAnimator);
        base.OnDestroy();
    }

    private async Task UploadOnHideAsync()
    {
        await CheckNeedUploadAsync();
        DataBridge.characterDataNotifier.Report();
    }

    private void RefreshLevelUpInfo()
    {
        if (m_Data is not { } member) return;

        m_LevelLabel.text = m_ViewLevelLabel.text = member.GetLevelString();
        m_TopLevelLabel.text = $"/{member.topLevel}";
        RefreshAttributeStatus();
        if (member.level >= member.topLevel)
        {
            m_LevelUpButton.text = "需要进阶".Translate();
            m_GoldCost.SetText("--");
            m_BookCost.SetText("--");
            return;
        }

        m_LevelUpButton.text = "升级".Translate();
        var row = ConfigLoader.GetLevelUpConsumeConfig(member.level);
        var record = GameData.current;
        m_GoldCost.SetText($"{row.gold.ToUnitString()}/{record.gold.ToUnitString()}", row.gold <= record.gold);
        m_BookCost.SetText($"{row.expBook.ToUnitString()}/{record.expBook.ToUnitString()}", row.expBook <= record.expBook);
    }

    private void RefreshAttributeStatus()
    {
        if (m_Data is not { } member) return;

        var attribute = member.attribute;
        m_HpLine.SetValue(attribute.hp.ToUnitString());
        m_PhysicalDamageLine.SetValue(attribute.physicalDamage.ToUnitString());
        m_EnergyDamageLine.SetValue(attribute.energyDamage.ToUnitString());
        m_PhysicalDefLine.SetValue(attribute.physicalDef.ToUnitString());
        m_EnergyDefLine.SetValue(attribute.energyDef.ToUnitString());
        m_SpeedLine.SetValue(attribute.speed.ToUnitString());
        m_CELabel.text = member.CalculateCE().ToUnitString();
    }

    private void OnEquipmentChanged(EquipmentItem item)
    {
        item.RefreshRedDot();
        if (item == m_PrimaryItem)
        {
            RefreshSecondaryMirror();
            m_CharacterAnimator?.RefreshPrimaryEquipment();
            m_ReferenceAnimator?.RefreshPrimaryEquipment();
            m_SecondaryItem.RefreshRedDot();
        }
        else if (item == m_SecondaryItem)
        {
            m_CharacterAnimator?.RefreshSecondaryEquipment();
            m_ReferenceAnimator?.RefreshSecondaryEquipment();
            m_PrimaryItem.RefreshRedDot();
        }

        RefreshAttributeStatus();
    }

    /// <summary>A career without a sidearm shows its main weapon in the blocked second slot.</summary>
    private void RefreshSecondaryMirror()
    {
        if (m_Data != null && !m_SecondaryItem.available) m_SecondaryItem.data = m_PrimaryItem.data;
    }

    private void StartLevelUpRepeat()
    {
        StopLevelUpRepeat();
        if (!LevelUp()) return;

        m_LevelUpAction = Observable.Interval(TimeSpan.FromSeconds(LevelUpRepeatSeconds), Time.realTimers)
            .Subscribe(_ =>
            {
                if (!LevelUp()) StopLevelUpRepeat();
            });
    }

    private void StopLevelUpRepeat()
    {
        m_LevelUpAction?.Dispose();
        m_LevelUpAction = null;
    }

    /// <summary>Every available slot ends holding the strongest piece that fits it; a slot with nothing to offer keeps its own.</summary>
    private Task AutoConfigEquipment() => EquipmentSelector.AutoEquipAsync(m_EquipmentItems.Where(item => item.available).ToList());

    /// <summary>The blocked second slot only mirrors the main weapon, so it is never emptied.</summary>
    private Task OnAutoUnequipBtnClick() =>
        EquipmentSelector.AutoUnequipAsync(m_EquipmentItems.Where(item => item.available).ToList());

    private void OnShareButtonClick()
    {
        if (m_Data is not { } member) return;

        HideSelf();
        ChatPanel.ShareCharacter(member);
    }

    private async Task ShowSimpleInfoAsync(Image icon, string label, string value)
    {
        if (await UIManager.ShowAsync<CharacterSimpleInfoPanel>() is not { } popup) return;

        popup.SetTitleIcon(icon.sprite).SetDescription($"{label.Translate()}：{value.Translate()}");
    }

    private Task OnCareerBtnClick() => ShowSimpleInfoAsync(m_CareerIcon, "职业", m_Data?.career.keyText ?? "");

    private Task OnDamageTypeBtnClick() =>
        ShowSimpleInfoAsync(m_DamageTypeIcon, "伤害类型", m_Data?.careerConfig.damageType.keyText ?? "");

    private Task OnRaceTypeBtnClick() => ShowSimpleInfoAsync(m_RaceTypeIcon, "种族", m_Data?.config.raceType.keyText ?? "");

    private void OnDetailAttrBtnClick()
    {
        if (m_Data is { } member) ShowSubPanel<CharacterAttributeDetailPanel>().SetData(member);
    }

    private CharacterAnimator SpawnFigure()
    {
        var view = CharacterFactory.Spawn(m_ModelRoot);
        view.node.scale = new Vector2(FigureScale);
        return view;
    }
}
