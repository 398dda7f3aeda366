namespace Frostline.Game;

/// <summary>
/// A hero at full length with its name, level, rarity and strength, as team slots and member cells show it. Hidden
/// until it is given a hero, so that an empty slot shows no bare strength mark.
/// </summary>
public sealed class MemberDetailItem(float width, float height) : View
{
    private const float FigureScale = 0.9f;
    private const float FigureY = 142;
    private const float FullHeight = 280;
    private const int FullHp = 100;

    /// <summary>A shorter item stands its figure lower and smaller, so that it stays clear of the words.</summary>
    private readonly float m_Fit = Math.Min(1, height / FullHeight);

    private Node m_FigureRoot = null!;
    private Image m_RarityPlate = null!;
    private Label m_NameLabel = null!;
    private Label m_LevelLabel = null!;
    private Image m_CareerIcon = null!;
    private Image m_PersonalityIcon = null!;
    private Label m_CELabel = null!;
    private RarityItem m_Stars = null!;
    private ProgressBar m_HpBar = null!;
    private CharacterAnimator? m_Animator;

    public MemberDetailItem() : this(200, 280) { }

    /// <summary>The hero's view, or null while the row is empty.</summary>
    public CharacterAnimator? animator => m_Animator;

    public CharacterData? data { get; private set; }

    /// <summary>The hero's personality, greyed while the hero is too low in rarity for it to work.</summary>
    public Image personalityIcon => m_PersonalityIcon;

    /// <summary>The share of its hit points that the hero has left, 100 outside the special event.</summary>
    public int hpPercent { get; private set; } = FullHp;

    public void Refresh(CharacterData? member, BattleFieldType fieldType)
    {
        data = member;

        hpPercent = fieldType == BattleFieldType.SnowFoxOperation && member != null
            ? GameData.current.specialEventData.memberHpDict.GetValueOrDefault(member.uuid, FullHp)
            : FullHp;
        node.SetActive(member != null);
        if (member == null)
        {
            CharacterFactory.Despawn(m_Animator);
            m_Animator = null;
            return;
        }

        m_HpBar.node.SetActive(fieldType == BattleFieldType.SnowFoxOperation);
        m_HpBar.value = hpPercent / (float)FullHp;
        m_HpBar.color = hpPercent > 0 ? Theme.success : Theme.danger;
        m_Animator ??= SpawnFigure();
        m_Animator.Init(member);
        m_NameLabel.text = member.GetName();
        m_LevelLabel.text = member.GetLevelString();
        m_CareerIcon.sprite = Assets.Sprite(member.careerConfig.iconPath);
        m_PersonalityIcon.LoadSprite(CharacterFactory.FindPersonalityConfig(member.config.personality)?.iconPath);
        m_PersonalityIcon.color = member.rarity < CharacterData.PERSONALITY_MIN_RARITY ? Theme.muted : Color.white;
        m_CELabel.text = member.CalculateCE().ToUnitString();
        m_Stars.rarity = member.rarity;
        m_RarityPlate.color = RarityItem.GetRarityColor(member.rarity).WithAlpha(0.55f);
    }

    protected override SceneObject Layout() =>
        Stack(
                m_RarityPlate = Glow(Color.white, width * 1.1f).Anchor(Anchors.center, 0, height * 0.12f),
                m_FigureRoot = new Node("Figure").Anchor(Anchors.bottom, 0, FigureY * m_Fit),
                Column(0,
                        CenteredRow(Space.xs,
                            m_CareerIcon = Picture(null, 30),
                            m_NameLabel = Body().Bold().Outlined().OneLine().MaxWidth(width - 80),
                            m_PersonalityIcon = Picture(null, 30)),
                        CenteredRow(Space.s,
                            m_LevelLabel = Caption().Tinted(Theme.text).Outlined(),
                            Glyph(Glyphs.Gauge, 22).Tinted(Theme.gold),
                            m_CELabel = Caption().Tinted(Theme.gold).Bold().Outlined()),
                        m_Stars = Stars(22))
                    .AlignItems(Align.Center).DockBottom(Space.s),
                (m_HpBar = Progress(Theme.success, withLabel: false)).DockTop(Space.s, Space.l).Named("Hp").Active(false))
            .Size(width, height)
            .Active(false);

    protected override void OnDestroy() => CharacterFactory.Despawn(m_Animator);

    private CharacterAnimator SpawnFigure()
    {
        var view = CharacterFactory.Spawn(m_FigureRoot);
        view.node.scale = new Vector2(FigureScale * m_Fit);
        return view;
    }
}
