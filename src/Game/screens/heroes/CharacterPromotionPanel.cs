/*
 * Holds the promotion panel's state and its path from opening to closing. OnRefresh rebuilds the
 * lists, clears the choice, redraws, and offers fast promotion if a group exists. The promote
 * button checks the slots and opens a confirm panel; ApplyPromotion changes the local record, and
 * AfterPromotion refreshes. When SelectCharacter brought a hero here and no refresh came since,
 * hiding leads back to the info panel.
 */
namespace Frostline.Game;

/// <summary>Promotes a hero by one star for the heroes that its row asks for; fast promotion does many at once.</summary>
public sealed partial class CharacterPromotionPanel : UIPanelBaseWithExtra
{
    private readonly List<CharacterPromotionItemData> m_AllDatas = [];
    private readonly List<CharacterData> m_CanPromoteDatas = [];
    private readonly List<CharacterData> m_CanNotPromoteDatas = [];
    private readonly List<CharacterData> m_MaxRarityDatas = [];
    private readonly List<PromotionHeroCell> m_MaterialItems = [];
    /// <summary>
    /// Each filled slot holds an index into m_AllDatas and null marks a free one, so the contents
    /// are void once that list is rebuilt.
    /// </summary>
    private readonly int?[] m_SlotEntries = new int?[MaxSlots];
    private CharacterPromotionItemData? m_Target;
    /// <summary>
    /// Set by SelectCharacter and cleared by a refresh; while it is set, OnHide reopens
    /// CharacterInfoPanel.
    /// </summary>
    private CharacterData? m_LastCharacterData;

    public IReadOnlyList<CharacterPromotionItemData> allDatas => m_AllDatas;

    public Dictionary<CharacterData, List<CharacterData>> fastPromotionDict { get; } = [];

    public CharacterPromotionConfig? currentConfig { get; private set; }

    public CharacterData? target => m_Target?.characterData;

    /// <summary>The material places shown for the target, the same-hero ones first.</summary>
    public IReadOnlyList<PromotionHeroCell> materialItems => [.. m_MaterialItems.Where(item => item.node.activeSelf)];

    /// <summary>
    /// Evaluated afresh at each enumeration, so a caller that needs the chosen heroes after the
    /// target is removed must copy them first.
    /// </summary>
    public IEnumerable<CharacterData> materials =>
        m_SlotEntries.Take(SlotCount).OfType<int>().Select(index => m_AllDatas[index].characterData);

    private int SlotCount => currentConfig == null ? 0 : currentConfig.selfCount + currentConfig.normalCount;

    /// <summary>
    /// Call it after the panel has refreshed, as OnRefresh builds the entries searched here and
    /// clears the hero remembered here.
    /// </summary>
    public CharacterPromotionPanel SelectCharacter(CharacterData member)
    {
        m_LastCharacterData = member;
        // A hero below rarity 2 or outside the selected career has no entry, so nothing is chosen
        // for it.
        if (m_AllDatas.Find(entry => entry.characterData == member) is { } found)
        {
            m_GridView.JumpTo(found.index, 0.5f);
            OnBottomItemClickCallback(found.index);
        }

        return this;
    }

    public void OnPromoteBtnClick()
    {
        if (m_Target == null) return;
        if (m_SlotEntries.Take(SlotCount).Any(entry => entry == null))
        {
            HintMessagePanel.Show("进阶材料不足".Translate(), HintLevel.Info);
            return;
        }

        // Tests the configured rarity, not the current one, so a material promoted since it was
        // gained still counts by its base.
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
        // The star is added before HireRules.Record so that the record sees the new rarity.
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
        // Must follow a rebuild: the old target and slot indexes refer to entries that are gone.
        RemoveTarget();
        RefreshTopAndBottom();
        // Relies on ProcessDatas above for the promotable heroes.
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
}
