/*
 * Shows a hero's three career plates beside what the next star would add. SetData refills the
 * plates and then picks one of three states for the middle of the card: the addition text, the
 * top-rarity tag or the cannot-promote tag. The promotion button has two separate controls, since
 * view mode hides it while the hero's rarity or a locked feature only disables it. A tap on it is
 * passed to the open CharacterInfoPanel.
 */
namespace Frostline.Game;

/// <summary>A hero's passive, skill and personality, and what its next star brings, with the way to promotion.</summary>
public sealed class CareerPage : View
{
    private CareerItemBase[] m_CareerItems = null!;
    private Button m_PromotionButton = null!;
    private LockableUIItem m_PromotionLock = null!;
    private Node m_AdditionMainContent = null!;
    private Label m_AdditionLabel = null!;
    private RarityItem m_NextRarity = null!;
    private Node m_MaxRarityMark = null!;
    private Node m_CannotPromoteMark = null!;

    public IReadOnlyList<CareerItemBase> careerItems => m_CareerItems;

    public Button promotionButton => m_PromotionButton;

    public bool showsMaxRarity => m_MaxRarityMark.activeSelf;

    public bool showsCannotPromote => m_CannotPromoteMark.activeSelf;

    /// <summary>
    /// Reads as empty while the block is hidden, because the label itself may still hold the text
    /// of an earlier hero.
    /// </summary>
    public string additionText => m_AdditionMainContent.activeSelf ? m_AdditionLabel.text : "";

    /// <summary>What promoting from a rarity adds; none at the top, where there is no further star.</summary>
    public static string GetAdditionText(int rarity) => rarity switch
    {
        2 or 3 => "基础属性提升",
        4 => "基础属性提升\n解锁个性",
        5 or 7 or 9 => "基础属性提升\n职业被动等级+1",
        6 or 8 => "基础属性提升\n技能等级+1",
        _ => "基础属性提升",
    };

    public CareerPage SetData(CharacterData member, bool isViewMode)
    {
        var locked = UnlockManager.CheckIsLocked(UnlockType.MemberPromotion);
        m_PromotionLock.isLocked = locked;
        SetPromotable(!isViewMode);
        foreach (var item in m_CareerItems) item.Init(member);

        var isMax = MemberRules.IsMaxRarity(member);
        // Rarity 1 and below cannot be promoted. The top is tested first, so the two tags never
        // show together.
        var isLow = !isMax && member.rarity <= 1;
        m_PromotionButton.interactable = !isMax && !isLow && !locked;
        m_MaxRarityMark.SetActive(isMax);
        m_CannotPromoteMark.SetActive(isLow);
        m_AdditionMainContent.SetActive(!isMax && !isLow);
        // The next-star row and its text keep their old values here, which does no harm while
        // their block is hidden.
        if (isMax || isLow) return this;

        m_NextRarity.rarity = member.rarity + 1;
        // Takes the present rarity, not the next: a hero at 4 sees five stars beside the text that
        // announces the personality, which opens at 5.
        m_AdditionLabel.text = GetAdditionText(member.rarity);
        return this;
    }

    public void SetPromotable(bool promotable) => m_PromotionButton.node.SetActive(promotable);

    protected override SceneObject Layout()
    {
        // The plates are made before the tree because the row takes the whole array, which SetData
        // also walks.
        m_CareerItems = [Make<CareerPassiveItem>().Named("Passive"), Make<SkillItem>().Named("Skill"), Make<PersonalityItem>().Named("Personality")];
        var root = Card(
            Row(Space.m,
                Row(Space.s, m_CareerItems),
                Stack(
                        m_AdditionMainContent = Column(Space.xs,
                                Row(Space.xs, Caption("下一阶".Translate()), m_NextRarity = Stars(22)),
                                m_AdditionLabel = Caption().Tinted(Theme.text).LineHeight(1.3f))
                            .Named("Addition"),
                        m_MaxRarityMark = Tag("已是最高阶".Translate(), Theme.gold).node.Named("MaxRarity").Active(false),
                        m_CannotPromoteMark = Tag("无法进阶".Translate(), Theme.muted).node.Named("CannotPromote").Active(false))
                    .Grow(),
                m_PromotionButton = SecondaryButton("进阶".Translate(), OnPromotionButtonClick).Small().Named("进阶")));
        // Wraps the finished button, so it has to follow the tree that creates it.
        m_PromotionLock = m_PromotionButton.AsLockable().SetLockedInfo(UnlockManager.GetUnlockDescription(UnlockType.MemberPromotion));
        return root;
    }

    /// <summary>
    /// Does nothing when no CharacterInfoPanel is found.
    /// </summary>
    private void OnPromotionButtonClick() => UIManager.FindPanel<CharacterInfoPanel>()?.GotoPromotion().Forget();
}
