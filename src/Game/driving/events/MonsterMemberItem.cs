/*
 * Shows one place in an encounter's line-up: a live monster figure with its details around it, or
 * an empty card. InitData may be called again and again on the same cell; each call gives the old
 * figure back to MonsterFactory before it spawns the next, and OnDestroy gives back the last one.
 * The cell thus holds at most one figure at a time.
 */
namespace Frostline.Game;

/// <summary>One monster position of an encounter: the monster with its level, rarity, strength and the hit points it has left.</summary>
public sealed class MonsterMemberItem : View
{
    public const float Width = 160;
    public const float Height = 168;

    private Label m_LevelLabel = null!;
    private Label m_NameLabel = null!;
    private Label m_CELabel = null!;
    private RarityItem m_RarityItem = null!;
    private Node m_AnimatorRoot = null!;
    private Node m_InfoRoot = null!;
    private ProgressBar m_HpPercentSlider = null!;
    private SimpleSkeletonAnimator? m_Animator;

    public MonsterConfig? monster { get; private set; }

    /// <summary>From 0 to 100.</summary>
    public int hpPercent { get; private set; }

    /// <summary>
    /// A null monster means an empty place: details and bar are hidden and the labels keep their
    /// old text unseen. Otherwise hpPercent is expected from 0 to 100.
    /// </summary>
    public void InitData(MonsterConfig? monsterConfig, int hpPercent, int level, int rarity, BigInteger ce)
    {
        MonsterFactory.Despawn(m_Animator);
        // Forgotten at once, because the return for an empty place would otherwise leave a
        // despawned figure here to be despawned again later.
        m_Animator = null;
        (monster, this.hpPercent) = (monsterConfig, hpPercent);
        m_InfoRoot.SetActive(monsterConfig != null);
        m_HpPercentSlider.node.SetActive(monsterConfig != null);
        if (monsterConfig == null) return;

        m_NameLabel.text = monsterConfig.GetName();
        // The bar takes a fraction, so 45 becomes 0.45; dividing by a float avoids integer
        // division, which would give 0 for anything under 100.
        m_HpPercentSlider.value = hpPercent / 100f;
        m_HpPercentSlider.color = hpPercent <= 0 ? Theme.muted : Theme.danger;
        m_LevelLabel.text = "Lv." + level;
        m_RarityItem.rarity = rarity;
        m_CELabel.text = ce.ToUnitString(6);
        m_Animator = MonsterFactory.Spawn(monsterConfig, m_AnimatorRoot);
        // Spawn can come back without a figure; the card then shows its details alone.
        if (m_Animator != null) m_Animator.node.scale = new Vector2(FigureScale);
    }

    protected override void OnDestroy() => MonsterFactory.Despawn(m_Animator);

    private const float FigureScale = 0.6f;

    /// <summary>Name and strength above the figure, rarity and hit points under its feet.</summary>
    protected override SceneObject Layout() =>
        Stack(
                m_AnimatorRoot = new Node("Figure").Anchor(Anchors.bottom, 0, 58),
                m_InfoRoot = Stack(
                        Column(0,
                                CenteredRow(Space.xs,
                                    m_LevelLabel = Caption().Tinted(Theme.text).Outlined().OneLine(),
                                    m_NameLabel = Caption().Bold().Outlined().OneLine().MaxWidth(Width - 70)),
                                CenteredRow(Space.xs,
                                    Glyph(Glyphs.Gauge, 20).Tinted(Theme.gold),
                                    m_CELabel = Caption().Tinted(Theme.gold).Bold().Outlined().OneLine()))
                            .AlignItems(Align.Center).DockTop(Space.xs),
                        (m_RarityItem = Stars(18)).DockBottom(Space.l))
                    .Fill().Named("Info"),
                (m_HpPercentSlider = Progress(Theme.danger, withLabel: false)).DockBottom(Space.xs, Space.s).Named("Hp"))
            .Size(Width, Height).Framed("Frame_Card");
}
