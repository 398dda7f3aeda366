/*
 * Shows a hero's figure, identity, attributes and equipment, and ties levelling and uploading to
 * the panel's life. SetData binds a hero, redraws through OnRefresh and records the equipment and
 * level that later uploads are compared with. OnAwake wires the level button's presses and the
 * equipment changes. SwitchCharacter uploads before it moves along the roster's sorted list, and
 * OnHide stops the level repeat before it starts the upload. View mode hides the editing controls.
 */
namespace Frostline.Game;

/// <summary>
/// One owned hero up close. Levels and gear change the local record at once and are uploaded in one check when the panel
/// hides or turns to another hero.
/// </summary>
public sealed partial class CharacterInfoPanel : UIPanelBaseWithExtra
{
    /// <summary>
    /// Equipment as last bound or accepted by the server. CheckNeedUploadAsync compares by
    /// reference, so another object in a slot counts as a change, while an edit inside the same
    /// object does not.
    /// </summary>
    private readonly EquipmentDataBase?[] m_PreEquipments = new EquipmentDataBase?[CharacterData.EQUIPMENT_SLOT_COUNT];
    private CharacterData? m_Data;
    private CharacterAnimator? m_CharacterAnimator;
    private CharacterAnimator? m_ReferenceAnimator;
    /// <summary>
    /// The level as last bound or accepted. A level is sent when it exceeds this, so going from 10
    /// to 13 makes one request for 13 and counts 3 level-ups.
    /// </summary>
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

        // The arrows follow the roster's sorted order, so they appear only while MemberPanel is on
        // show.
        var arrows = !isViewMode && UIManager.FindPanel<MemberPanel>() is { isShow: true };
        m_LeftArrow.node.SetActive(arrows);
        m_RightArrow.node.SetActive(arrows);

        (m_ReferenceAnimator, m_Data) = (refAnimator, member);
        // The figure is spawned on the first call and re-initialised for later heroes; OnDestroy
        // gives it back.
        m_CharacterAnimator ??= SpawnFigure();
        m_CharacterAnimator.Init(member);

        var hasSidearm = member.careerConfig.defaultSecondaryWeaponData != null;
        for (var slot = 0; slot < m_EquipmentItems.Length; slot++)
        {
            var item = m_EquipmentItems[slot];
            (item.characterData, item.isViewMode) = (member, isViewMode);
            // The slot index doubles as the EquipmentPosition value, and the secondary slot opens
            // only for a career with a default secondary weapon.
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
        // Must be reset with the hero: against a stale 40, a new hero going from 10 to 12 would
        // not exceed the baseline and the levels would not be uploaded.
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

    public async Task SwitchCharacter(bool isNext)
    {
        // Upload while m_Data and the baselines still belong to the hero being left. m_Data is
        // read after the wait because it can change meanwhile.
        await CheckNeedUploadAsync();
        if (UIManager.FindPanel<MemberPanel>() is not { isShow: true } roster || m_Data is not { } shown) return;

        var list = roster.GetSortedCharacterDatas();
        var index = list.IndexOf(shown);
        // A lone hero has no neighbour, and IndexOf gives -1 when the shown hero is not in the
        // list.
        if (list.Count < 2 || index < 0) return;

        // Stepping back adds Count - 1 because a C# remainder keeps a negative sign: with 5
        // heroes, back from 0 gives 4 % 5 = 4, and forward from 4 gives 5 % 5 = 0.
        var target = list[(index + (isNext ? 1 : list.Count - 1)) % list.Count];
        roster.FindMemberCellByUuid(target.uuid)?.OnClick();
    }

    protected override void OnAwake()
    {
        m_ShareLock = m_ShareButton.AsLockable().SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.Chat));
        var trigger = m_LevelUpButton.node.Add<LongPressedEventTrigger>();
        trigger.onShortPressed += () => LevelUp();
        trigger.onLongPressed += StartLevelUpRepeat;
        trigger.onLongPressCanceled += StopLevelUpRepeat;
        // The event carries a position, which is cast to an index, so m_EquipmentItems must stay
        // in EquipmentPosition order.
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
        // Stopped first so that no timer step spends gold for a hidden panel; the upload below is
        // started but not awaited.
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

    /// <summary>
    /// Runs after each level step as well as on a full refresh, since RefreshLevelUpInfo calls it,
    /// and carries on to the auto-equip state.
    /// </summary>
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
        RefreshAutoEquip();
    }

    private void OnShareButtonClick()
    {
        if (m_Data is not { } member) return;

        HideSelf();
        ChatPanel.ShareCharacter(member);
    }

    private Task OnCareerBtnClick() => HeroInfoButtons.ExplainAsync(m_CareerIcon, "职业", m_Data?.career.keyText ?? "");

    private Task OnDamageTypeBtnClick() =>
        HeroInfoButtons.ExplainAsync(m_DamageTypeIcon, "伤害类型", m_Data?.careerConfig.damageType.keyText ?? "");

    private Task OnRaceTypeBtnClick() => HeroInfoButtons.ExplainAsync(m_RaceTypeIcon, "种族", m_Data?.config.raceType.keyText ?? "");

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
