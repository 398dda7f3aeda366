/*
 * Builds the card of a newly obtained hero and plays the light that reveals it. Layout creates the
 * widgets that SetData and OnRefresh write to, so it must run before them. SetData calls
 * SpawnFigure if there is no figure yet, and PlayReveal once the card is filled. PlayReveal puts
 * the lights and the figure's root back to their starting state before it animates them, so it can
 * run again for another hero on the same panel.
 */
namespace Frostline.Game;

public sealed partial class DrawHeroInfoPanel
{
    /// <summary>
    /// Applied to the figure itself, apart from the root that PlayReveal scales.
    /// </summary>
    private const float FigureScale = 1.5f;
    /// <summary>
    /// Shared by the glow, the burst and the figure, so that a change keeps them in step.
    /// </summary>
    private const float RevealSeconds = 0.55f;

    /// <summary>The guide's words sit above 确认 when it points there; the stats keep clear of them.</summary>
    private const float GuideWordsRoom = 128;

    private Node m_Content = null!;
    /// <summary>
    /// Parent of the figure. PlayReveal animates the scale here and so leaves the figure's own
    /// scale alone.
    /// </summary>
    private Node m_ModelRoot = null!;
    private Node m_Stage = null!;
    private Image m_Rays = null!;
    private Image m_Glow = null!;
    private Image m_Burst = null!;
    private Image m_SexIcon = null!;
    private RarityItem m_Stars = null!;
    private Label m_NameLabel = null!;
    private Label m_TitleLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_CELabel = null!;
    private HeroTraitChip m_CareerButton = null!;
    private HeroTraitChip m_DamageButton = null!;
    private HeroTraitChip m_RaceButton = null!;
    /// <summary>
    /// Each line has its own field and is filled by name in OnRefresh, so rows can move between the
    /// two columns without mixing up values.
    /// </summary>
    private StatLine m_HpLine = null!;
    private StatLine m_PhysicalLine = null!;
    private StatLine m_EnergyLine = null!;
    private StatLine m_PhysicalDefLine = null!;
    private StatLine m_EnergyDefLine = null!;
    private StatLine m_SpeedLine = null!;
    private CareerItemBase[] m_CareerItems = null!;

    /// <summary>
    /// A tap hides the panel, and hiding is what brings a new hero into the roster.
    /// </summary>
    public Button confirmButton { get; private set; } = null!;

    protected override Node Layout() =>
        Overlay(null,
            (m_Content = Column(Space.m,
                    (m_Stage = Stack(
                            (m_Rays = Rays(Color.white.WithAlpha(0.5f), 720)).At(0, 20),
                            (m_Glow = Glow(Color.white, 520)).At(0, 20),
                            Picture("Mark_Shade", 360, 70).Tinted(Color.black.WithAlpha(0.5f)).Anchor(Anchors.bottom, 0, 28),
                            (m_ModelRoot = new Node("ModelRoot").Anchor(Anchors.bottom, 0, 50)),
                            (m_Burst = Glow(Color.white, 300)).At(0, 60))
                        .Height(360).Named("Stage")),
                    Column(Space.xs,
                            (m_Stars = Stars(40)).node.AlignSelf(Align.Center),
                            Row(Space.s, m_SexIcon = Glyph(Glyphs.GenderMale, 40), m_NameLabel = Title().OneLine(),
                                    m_LevelLabel = Amount().OneLine())
                                .AlignSelf(Align.Center),
                            m_TitleLabel = Body().Tinted(Theme.muted).Centered().OneLine())
                        .Named("Names"),
                    Card(
                        Row(Space.s,
                            (m_CareerButton = Make<HeroTraitChip>()).Grow().Named("职业"),
                            (m_DamageButton = Make<HeroTraitChip>()).Grow().Named("伤害类型"),
                            (m_RaceButton = Make<HeroTraitChip>()).Grow().Named("种族")),
                        Row(Space.s,
                            CareerItemsRow(),
                            Spacer(),
                            Glyph(Glyphs.Gauge, 36).Tinted(Theme.gold), Body("战力".Translate()).Tinted(Theme.muted),
                            m_CELabel = Amount().FontSize(Theme.HeadingSize)),
                        Row(Space.l,
                            Column(Space.xs, m_HpLine = StatRow("生命值".Translate(), glyph: Glyphs.Heart),
                                m_PhysicalLine = StatRow("物理输出".Translate(), glyph: Glyphs.Sword),
                                m_EnergyLine = StatRow("能量输出".Translate(), glyph: Glyphs.LightningBolt)).Grow(),
                            Column(Space.xs, m_PhysicalDefLine = StatRow("物理防御力".Translate(), glyph: Glyphs.Shield),
                                m_EnergyDefLine = StatRow("能量防御力".Translate(), glyph: Glyphs.ShieldSun),
                                m_SpeedLine = StatRow("速度".Translate(), glyph: Glyphs.RunFast)).Grow())),
                    Gap(GuideWordsRoom),
                    Actions(confirmButton = PrimaryButton("确认".Translate(), HideSelf).Named("Confirm")))
                .Padding(Space.l).Width(Stage.Width - 2 * Space.l).At(0, 0).Named(UIPanelExtension.WindowName)));

    /// <summary>The passive, the skill and the personality, in that order, each explaining itself when tapped.</summary>
    private Node CareerItemsRow()
    {
        // Kept in a field because SetData hands the hero to each item and careerItems exposes
        // them.
        m_CareerItems = [Make<CareerPassiveItem>().Named("Passive"), Make<SkillItem>().Named("Skill"), Make<PersonalityItem>().Named("Personality")];
        return Row(Space.s, m_CareerItems).Named("CareerItems");
    }

    /// <summary>
    /// Scales the figure's node, not m_ModelRoot, whose scale the reveal drives from 0.4 to 1. The
    /// two multiply, so the hero grows from 0.4 * 1.5 = 0.6 to the full 1.5.
    /// </summary>
    private CharacterAnimator SpawnFigure()
    {
        var figure = CharacterFactory.Spawn(m_ModelRoot);
        figure.node.scale = new Vector2(FigureScale);
        return figure;
    }

    /// <summary>The crate's light bursts in the rarity's colour, and the hero rises out of it.</summary>
    private void PlayReveal(int rarity)
    {
        var color = RarityItem.GetRarityColor(rarity);
        // The rays turn in an endless loop, so a second reveal would otherwise add a new rotation
        // to one still running; the scales could be driven twice in the same way.
        foreach (var light in new[] { m_Rays, m_Glow, m_Burst }) light.node.KillTweens();
        m_ModelRoot.KillTweens();
        m_Rays.color = color.WithAlpha(0.55f);
        m_Glow.color = color.WithAlpha(0.8f);
        m_Burst.color = Color.white;

        m_Rays.node.rotation = 0;
        // One full turn takes 20 seconds. Linear easing keeps the speed even where the loop starts
        // over.
        m_Rays.node.TweenRotation(360, 20).Eased(Ease.Linear).Looped();
        m_Glow.node.scale = new Vector2(0.2f);
        // OutBack passes 1 for a moment and then settles, which gives the glow its bounce.
        m_Glow.node.TweenScale(1, RevealSeconds).Eased(Ease.OutBack);
        m_Burst.node.scale = new Vector2(0.3f);
        // The fade below ends at 0, so a repeated reveal would have no visible burst without this.
        m_Burst.alpha = 1;
        m_Burst.node.TweenScale(2.4f, RevealSeconds).Eased(Ease.OutExpo);
        // Fades over the same time as the growth. InQuad starts slowly, so the burst is still
        // bright while OutExpo does most of its growing.
        m_Burst.TweenAlpha(0, RevealSeconds).Eased(Ease.InQuad);
        // Set at once, not by the tween, so the figure waits small during the delay.
        m_ModelRoot.scale = new Vector2(0.4f);
        // The light leads by 0.12 seconds, so the figure settles at 0.12 + 0.55 = 0.67 seconds,
        // after the burst has gone.
        m_ModelRoot.TweenScale(1, RevealSeconds).Eased(Ease.OutBack).Delayed(0.12f);
        // Only rarity 3 and up shakes, and only the stage moves, so the names and stats stay
        // readable.
        if (rarity >= 3) m_Stage.TweenShake(8, 0.3f);
    }
}
