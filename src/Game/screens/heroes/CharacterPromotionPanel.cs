namespace Frostline.Game;

/// <summary>Promotes a hero by one star for the heroes that its row asks for; fast promotion does many at once.</summary>
public sealed partial class CharacterPromotionPanel : UIPanelBaseWithExtra
{
    private readonly List<CharacterPromotionItemData> m_AllDatas = [];
    private readonly List<CharacterData> m_CanPromoteDatas = [];
    private readonly List<CharacterData> m_CanNotPromoteDatas = [];
    private readonly List<CharacterData> m_MaxRarityDatas = [];
    private readonly List<PromotionHeroCell> m_MaterialItems = [];
    private readonly int?[] m_SlotEntries = new int?[MaxSlots];
    private CharacterPromotionItemData? m_Target;
    private CharacterData? m_LastCharacterData;

    public IReadOnlyList<CharacterPromotionItemData> allDatas => m_AllDatas;

    public Dictionary<CharacterData, List<CharacterData>> fastPromotionDict { get; } = [];

    public CharacterPromotionConfig? currentConfig { get; private set; }

    public CharacterData? target => m_Target?.characterData;

    public IEnumerable<CharacterData> materials =>
        m_SlotEntries.Take(SlotCount).OfType<int>().Select(index => m_AllDatas[index].characterData);

    private int SlotCount => currentConfig == null ? 0 : currentConfig.selfCount + currentConfig.normalCount;

    /// <summary>Whether any owned hero can be promoted from the owned heroes.</summary>
    public static bool CheckRedDot()
    {
        var all = GameData.current.characterDatas;
        return all.Any(member => MemberRules.CanPromote(member, all));
    }

    /// <summary>Higher rarity first, then higher level, then the higher career value.</summary>
    public static int CompareFunc(CharacterData x, CharacterData y) =>
        -(100 * x.rarity.CompareTo(y.rarity) + 10 * x.level.CompareTo(y.level) + ((int)x.career).CompareTo((int)y.career));

    public CharacterPromotionPanel SelectCharacter(CharacterData member)
    {
        m_LastCharacterData = member;
        if (m_AllDatas.Find(entry => entry.characterData == member) is { } found)
        {
            m_GridView.JumpTo(found.index, 0.5f);
            OnBottomItemClickCallback(found.index);
        }

        return this;
    }

    /// <summary>Groups every promotable hero below five stars with materials, greedily, each hero in one group at most.</summary>
    public bool CheckFastPromotion()
    {
        fastPromotionDict.Clear();
        var pool = m_CanPromoteDatas.Where(member => member.rarity < MemberRules.COMMON_MAX_RARITY).ToList();
        var used = new HashSet<CharacterData>();
        foreach (var member in pool)
        {
            if (used.Contains(member)) continue;

            var materials = new List<CharacterData>();
            if (!MemberRules.CanPromote(member, pool, materials, candidate => !used.Contains(candidate))) continue;

            fastPromotionDict[member] = materials;
            used.Add(member);
            used.UnionWith(materials);
        }

        return fastPromotionDict.Count > 0;
    }

    public void ProcessDatas()
    {
        m_CanPromoteDatas.Clear();
        m_CanNotPromoteDatas.Clear();
        m_MaxRarityDatas.Clear();
        m_AllDatas.Clear();
        var candidates = GameData.current.characterDatas
            .Where(member => member.rarity >= 2 && CareerToggleBar.Passes(member, m_Toggles.selected)).ToList();
        foreach (var member in candidates)
        {
            if (MemberRules.IsMaxRarity(member)) m_MaxRarityDatas.Add(member);
            else if (MemberRules.CanPromote(member, candidates)) m_CanPromoteDatas.Add(member);
            else m_CanNotPromoteDatas.Add(member);
        }

        foreach (var group in new[] { m_CanPromoteDatas, m_MaxRarityDatas, m_CanNotPromoteDatas }) group.Sort(CompareFunc);
        foreach (var member in m_CanPromoteDatas) m_AllDatas.Add(new(member, m_AllDatas.Count, true, false));
        foreach (var member in m_MaxRarityDatas) m_AllDatas.Add(new(member, m_AllDatas.Count, false, true));
        foreach (var member in m_CanNotPromoteDatas) m_AllDatas.Add(new(member, m_AllDatas.Count, false, false));
    }

    public void OnBottomItemClickCallback(int index)
    {
        var entry = m_AllDatas[index];
        switch (entry.status)
        {
            case CharacterPromotionItemData.Status.CanPromote or CharacterPromotionItemData.Status.Normal:
                // A hero at a rarity without a row has nothing to be promoted with.
                if (ConfigLoader.GetMemberPromotionConfig(entry.characterData.rarity) is not { } row)
                {
                    HintMessagePanel.Show("已是最高阶".Translate(), HintLevel.Info);
                    return;
                }

                entry.status = CharacterPromotionItemData.Status.AsTarget;
                (m_Target, currentConfig) = (entry, row);
                Array.Fill(m_SlotEntries, null);
                RefreshTopAndBottom();
                break;
            case CharacterPromotionItemData.Status.CanBeMaterial:
                var slot = Enumerable.Range(0, SlotCount).FirstOrDefault(k => m_SlotEntries[k] == null && SlotAccepts(k, entry.characterData), -1);
                if (slot < 0) return;

                entry.status = CharacterPromotionItemData.Status.AsMaterial;
                m_SlotEntries[slot] = index;
                RefreshBottom();
                break;
            case CharacterPromotionItemData.Status.AsTarget:
                RemoveTarget();
                RefreshTopAndBottom();
                break;
            case CharacterPromotionItemData.Status.AsMaterial:
                OnMaterialItemClickCallback(Array.IndexOf(m_SlotEntries, index));
                break;
            case CharacterPromotionItemData.Status.Block:
                if (m_Target == null) HintMessagePanel.Show("已是最高阶".Translate(), HintLevel.Info);
                else if (m_SlotEntries.Take(SlotCount).Any(slotEntry => slotEntry == null))
                {
                    HintMessagePanel.Show("不能成为进阶材料".Translate(), HintLevel.Info);
                }

                break;
        }
    }

    public void OnMaterialItemClickCallback(int slot)
    {
        if (slot < 0 || slot >= SlotCount || m_SlotEntries[slot] is not { } index) return;

        m_AllDatas[index].status = CharacterPromotionItemData.Status.CanBeMaterial;
        m_SlotEntries[slot] = null;
        RefreshBottom();
    }

    public void OnPromoteBtnClick()
    {
        if (m_Target == null) return;
        if (m_SlotEntries.Take(SlotCount).Any(entry => entry == null))
        {
            HintMessagePanel.Show("进阶材料不足".Translate(), HintLevel.Info);
            return;
        }

        if (materials.Any(member => member.config.rarity == MemberRules.RARE_BASE_RARITY))
        {
            MessageBox.Show("注意".Translate(), "高阶队员进阶提示".Translate(), () => ShowSubPanel<PromotionConfirmPanel>());
        }
        else ShowSubPanel<PromotionConfirmPanel>();
    }

    public void OnFastPromotionBtnClick() => ShowSubPanel<FastPromotionPanel>().SetData(fastPromotionDict);

    /// <summary>The local half of a promotion that the server took: materials dismissed, a star, the record raised.</summary>
    public static void ApplyPromotion(CharacterData promoted, IEnumerable<CharacterData> used)
    {
        foreach (var material in used) DataBridge.ConsumeCharacter(material);
        promoted.rarity++;
        HireRules.Record(GameData.current, promoted);
    }

    /// <summary>After a promotion: nothing chosen, lists rebuilt.</summary>
    public void AfterPromotion()
    {
        m_LastCharacterData = null;
        OnRefresh();
    }

    protected override void OnAwake() => m_Toggles.onSelected += _ => OnRefresh();

    protected override void OnRefresh()
    {
        m_LastCharacterData = null;
        ProcessDatas();
        RemoveTarget();
        RefreshTopAndBottom();
        m_FastPromotionBtn.node.SetActive(CheckFastPromotion());
    }

    protected override void OnHide()
    {
        base.OnHide();
        RemoveTarget();
        if (m_LastCharacterData == null) return;

        m_LastCharacterData = null;
        UIManager.ShowAsync<CharacterInfoPanel>().Forget();
    }

    private bool SlotAccepts(int slot, CharacterData member)
    {
        if (m_Target is not { characterData: var aim } || currentConfig is not { } row || member.rarity != row.needRarity) return false;

        return slot < row.selfCount ? member.id == aim.id : member.careerConfig.baseCareer == aim.careerConfig.baseCareer;
    }

    private void RemoveTarget()
    {
        (m_Target, currentConfig) = (null, null);
        Array.Fill(m_SlotEntries, null);
    }

    private void RefreshTopAndBottom()
    {
        RefreshTop();
        RefreshBottom();
    }

    private void RefreshTop()
    {
        m_TargetItem.Show(m_Target?.characterData);
        m_TargetName.text = m_Target == null ? "选择要进阶的队员".Translate() : $"{m_Target.characterData.GetTitle()} {m_Target.characterData.GetName()}";
        for (var slot = 0; slot < m_MaterialItems.Count; slot++) m_MaterialItems[slot].node.SetActive(slot < SlotCount);
    }

    private void RefreshBottom()
    {
        m_PromoteBtn.node.SetActive(m_Target != null);
        foreach (var entry in m_AllDatas)
        {
            if (m_Target == null)
            {
                entry.status = entry.isMaxRarity ? CharacterPromotionItemData.Status.Block
                    : entry.canPromote ? CharacterPromotionItemData.Status.CanPromote : CharacterPromotionItemData.Status.Normal;
            }
            else if (entry.status is not (CharacterPromotionItemData.Status.AsTarget or CharacterPromotionItemData.Status.AsMaterial))
            {
                var fits = Enumerable.Range(0, SlotCount).Any(k => m_SlotEntries[k] == null && SlotAccepts(k, entry.characterData));
                entry.status = fits ? CharacterPromotionItemData.Status.CanBeMaterial : CharacterPromotionItemData.Status.Block;
            }
        }

        if (m_Target is { characterData: var aim })
        {
            for (var slot = 0; slot < SlotCount; slot++)
            {
                if (m_SlotEntries[slot] is { } index) m_MaterialItems[slot].Show(m_AllDatas[index].characterData);
                else m_MaterialItems[slot].ShowWanted(aim.careerConfig.classIconPath, currentConfig!.needRarity);
            }
        }

        m_GridView.SetItems(m_AllDatas);
    }
}
