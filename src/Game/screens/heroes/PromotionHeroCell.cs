namespace Frostline.Game;

/// <summary>A small hero portrait with its level and a mark for its part in a promotion; empty, it shows what it wants.</summary>
public sealed class PromotionHeroCell : View
{
    public const float Size = 128;

    // The tag keeps to the right of the career badge in the top left corner, and just short of the next cell.
    private const float TagInset = 2;

    private HeroPortrait m_Portrait = null!;
    private TagLabel m_StatusTag = null!;
    private Node m_Block = null!;
    private Image m_EmptyIcon = null!;
    private RarityItem m_EmptyStars = null!;
    private Node m_Empty = null!;

    public Action<PromotionHeroCell>? onClick { get; set; }

    public CharacterData? data { get; private set; }

    public CharacterPromotionItemData? entry { get; private set; }

    /// <summary>Whether the empty slot asks for another copy of the target, shown as a veiled likeness of it.</summary>
    public bool wantsSelf { get; private set; }

    public void Show(CharacterData? member)
    {
        (data, wantsSelf) = (member, false);
        m_Portrait.node.SetActive(member != null);
        m_Empty.SetActive(member == null);
        m_Block.SetActive(false);
        m_StatusTag.node.SetActive(false);
        if (member == null) return;

        m_Portrait.Set(member);
    }

    /// <summary>An empty slot for the same hero shows the target veiled, at the stars that the copy must have.</summary>
    public void ShowWantedSelf(CharacterData aim, int rarity)
    {
        Show(null);
        wantsSelf = true;
        m_Empty.SetActive(false);
        m_Portrait.node.SetActive(true);
        m_Portrait.Set(aim.config.portraitPath, rarity, aim.careerConfig.iconPath);
        m_Block.SetActive(true);
        m_StatusTag.text = "同名队员".Translate();
        m_StatusTag.color = Theme.muted;
        m_StatusTag.node.SetActive(true);
    }

    /// <summary>An empty slot shows the career and stars that it asks for.</summary>
    public void ShowWanted(string careerIcon, int rarity)
    {
        Show(null);
        m_EmptyIcon.LoadSprite(careerIcon);
        m_EmptyStars.rarity = rarity;
    }

    public void ShowEntry(CharacterPromotionItemData item)
    {
        entry = item;
        Show(item.characterData);
        var (text, color) = item.status switch
        {
            CharacterPromotionItemData.Status.CanPromote => ("可进阶", Theme.success),
            CharacterPromotionItemData.Status.CanBeMaterial => ("可作材料", Theme.ice),
            CharacterPromotionItemData.Status.AsTarget => ("目标", Theme.gold),
            CharacterPromotionItemData.Status.AsMaterial => ("材料", Theme.aurora),
            _ => (item.isMaxRarity ? "最高阶" : "", Theme.muted),
        };
        m_StatusTag.text = text.Translate();
        m_StatusTag.color = color;
        m_StatusTag.node.SetActive(text.Length > 0);
        m_Block.SetActive(item.status == CharacterPromotionItemData.Status.Block);
    }

    protected override SceneObject Layout() =>
        Stack(
                m_Empty = Column(Space.xs, m_EmptyIcon = Picture(null, 56).Tinted(Theme.muted), m_EmptyStars = Stars(16))
                    .Justified(Justify.Center).AlignItems(Align.Center).Fill().Named("Empty").Framed("Frame_Well"),
                m_Portrait = Portrait(Size),
                m_Block = Stack().Framed("Frame_Round", Theme.scrim.WithAlpha(0.55f)).Fill().Named("Block").Active(false),
                m_StatusTag = Tag().Padding(Space.s - TagInset, 0).Anchor(Anchors.topRight, TagInset, Space.s).Active(false))
            .Size(Size).Tappable(() => onClick?.Invoke(this));
}
