/*
 * Shows one codex entry in a popup, with its figure, attributes and career items. SetData stores
 * the entry, loads the portrait, spawns the figure on the first call and ends in OnRefresh, which
 * writes texts, icons and stats from data. The side arrows call SwitchCharacter, which does not
 * change the panel itself: it clicks the neighbouring cell of the roster's codex page, and that
 * cell asks for a RecordHeroInfoPanel and passes its own entry to SetData. Layout has to run
 * before any of this, because it creates the widgets the other methods write to.
 */
namespace Frostline.Game;

/// <summary>A codex entry up close: its figure, attributes and career line, and for a rare hero its portrait and story.</summary>
public sealed class RecordHeroInfoPanel : UIPanelBaseWithExtra
{
    private const float FigureScale = 1.3f;

    /// <summary>How far the figure's feet stand above the foot of the stage, so that the stats below never cut them.</summary>
    private const float FigureLift = 72;

    private const float BustSize = 56;

    /// <summary>
    /// Null until the first SetData; after that one figure is reused for each entry and handed back
    /// in OnDestroy.
    /// </summary>
    private CharacterAnimator? m_Animator;
    private Node m_ModelRoot = null!;
    private Image m_Portrait = null!;
    private Label m_NameLabel = null!;
    private Label m_TitleLabel = null!;
    private Label m_LevelLabel = null!;
    private RarityItem m_Stars = null!;
    private Image m_MaleMark = null!;
    private Image m_FemaleMark = null!;
    private Image m_CareerIcon = null!;
    private Image m_DamageTypeIcon = null!;
    private Image m_RaceTypeIcon = null!;
    private Button m_StoryButton = null!;
    private Button m_DebrisButton = null!;
    /// <summary>
    /// One row per attribute, in the order of the labels in Layout. OnRefresh fills them by index,
    /// so its values must keep the same order and must not outnumber the rows.
    /// </summary>
    private StatLine[] m_Lines = null!;
    private CareerItemBase[] m_CareerItems = null!;

    public override UILayer layer => UILayer.Popup;

    public CharacterData? data { get; private set; }

    /// <summary>
    /// Reads the button's own active state, so it reflects the entry only once OnRefresh has run
    /// for it.
    /// </summary>
    public bool showsStory => m_StoryButton.node.activeSelf;

    public RecordHeroInfoPanel SetData(CharacterData entry)
    {
        data = entry;
        m_Portrait.node.SetActive(entry.isRare);
        // A common hero needs no bust: the portrait is the icon of the story button, which
        // OnRefresh hides for such a hero.
        if (entry.isRare) m_Portrait.LoadSprite(HeroPortraits.FreeBustPath(entry.config));
        if (m_Animator == null)
        {
            m_Animator = CharacterFactory.Spawn(m_ModelRoot);
            m_Animator.node.scale = new Vector2(FigureScale);
        }

        // Runs on each call, not only after a spawn, since the reused figure still shows the entry
        // before.
        m_Animator.Init(entry);
        OnRefresh();
        return this;
    }

    /// <summary>
    /// Steps to the next or previous hero by clicking its cell, so the change takes the same path
    /// as a tap in the codex. It does nothing unless the roster panel is shown and an entry is set.
    /// </summary>
    public void SwitchCharacter(bool isNext)
    {
        if (UIManager.FindPanel<MemberPanel>() is not { isShow: true } roster || data is not { } shown) return;

        var page = roster.recordPage;
        // The list is the one left after the career filter, so the arrows stay within the career
        // chosen on the page.
        var list = page.displayDatas;
        var index = list.ToList().IndexOf(shown);
        // One hero alone has no neighbour, and an index of -1 means that the filter has left the
        // shown entry out.
        if (list.Count < 2 || index < 0) return;

        // Wraps at both ends. Of 5 entries, next from 4 gives (4 + 1) % 5 = 0 and previous from 0
        // gives (0 + 4) % 5 = 4. Adding Count - 1 instead of subtracting 1 matters because -1 % 5
        // is -1 in C#, which is no valid index.
        var target = list[(index + (isNext ? 1 : list.Count - 1)) % list.Count];
        // The lookup also scrolls the page to the target's row, as only a visible cell can be
        // clicked; if it finds none, the panel keeps its entry.
        page.FindMemberCellByUuid(target.uuid)?.OnClick();
    }

    protected override void OnRefresh()
    {
        if (data is not { } entry) return;

        m_NameLabel.text = entry.GetName();
        m_TitleLabel.text = entry.GetTitle();
        m_LevelLabel.text = entry.GetLevelString();
        m_StoryButton.node.SetActive(entry.isRare);
        m_DebrisButton.node.SetActive(entry.isRare);
        foreach (var item in m_CareerItems) item.Init(entry);
        m_Stars.rarity = entry.rarity;
        m_MaleMark.node.SetActive(entry.config.sex == Sex.Male);
        m_FemaleMark.node.SetActive(entry.config.sex == Sex.Female);
        m_CareerIcon.LoadSprite(entry.careerConfig.classIconPath);
        m_DamageTypeIcon.LoadSprite($"Icon_DamageType_{entry.careerConfig.damageType.keyText}");
        m_RaceTypeIcon.LoadSprite($"Icon_RaceType_{entry.config.raceType.keyText}");
        var attribute = entry.attribute;
        // The order matches the labels in Layout: health, physical and energy damage, physical and
        // energy defence, speed. Speed is cast only to fit the common array type.
        ulong[] values = [attribute.hp, attribute.physicalDamage, attribute.energyDamage, attribute.physicalDef, attribute.energyDef, (ulong)attribute.speed];
        for (var row = 0; row < values.Length; row++) m_Lines[row].SetValue(values[row].ToUnitString());
    }

    protected override void OnDestroy()
    {
        CharacterFactory.Despawn(m_Animator);
        base.OnDestroy();
    }

    protected override Node Layout()
    {
        // Made before the tree because the card below takes the whole array, and kept so that
        // OnRefresh can pass each item the entry.
        m_CareerItems = [Make<CareerPassiveItem>(), Make<SkillItem>(), Make<PersonalityItem>()];
        string[] labels = ["生命值", "物理输出", "能量输出", "物理防御力", "能量防御力", "速度"];
        // The callbacks of the three info buttons read data when tapped, not when built, so a tree
        // laid out once explains whichever entry is set at that moment.
        return FullScreen("队员图鉴".Translate(), HideSelf,
                Stack(
                        Glow(Theme.ice.WithAlpha(0.5f), 480).At(0, -20),
                        m_ModelRoot = new Node("Model").Anchor(Anchors.bottom, 0, FigureLift),
                        Column(Space.xs,
                                Row(Space.s, m_NameLabel = Heading().Outlined().OneLine(),
                                    m_MaleMark = Glyph(Glyphs.GenderMale, 34).Tinted(Theme.ice),
                                    m_FemaleMark = Glyph(Glyphs.GenderFemale, 34).Tinted(Theme.danger)),
                                m_TitleLabel = Caption().Outlined(),
                                Row(Space.s, m_LevelLabel = Body().Bold().Tinted(Theme.gold), m_Stars = Stars(26)))
                            .Anchor(Anchors.topLeft, 0, 0),
                        Row(Space.s,
                                HeroInfoButtons.Make(out m_CareerIcon, () => HeroInfoButtons.ExplainAsync(m_CareerIcon, "职业", data?.career.keyText)),
                                HeroInfoButtons.Make(out m_DamageTypeIcon,
                                    () => HeroInfoButtons.ExplainAsync(m_DamageTypeIcon, "伤害类型", data?.careerConfig.damageType.keyText)),
                                HeroInfoButtons.Make(out m_RaceTypeIcon, () => HeroInfoButtons.ExplainAsync(m_RaceTypeIcon, "种族", data?.config.raceType.keyText)))
                            .Anchor(Anchors.topRight, 0, 0).Named("InfoButtons"),
                        IconButton(Glyphs.ChevronLeft, () => SwitchCharacter(false), 72).Named("Previous").Anchor(Anchors.left, 0, -30),
                        IconButton(Glyphs.ChevronRight, () => SwitchCharacter(true), 72).Named("Next").Anchor(Anchors.right, 0, -30))
                    .Height(440),
                Card(Column(0, m_Lines = [.. labels.Select(label => StatRow(label.Translate()))])),
                Card(Row(Space.s, m_CareerItems)),
                CenteredRow(Space.l,
                    // The stage holds one figure; a rare hero's bust marks the way to the story of that hero.
                    m_StoryButton = SecondaryButton("人物故事".Translate(), OnStoryButtonClick)
                        .WithIcon(m_Portrait = Picture(null, BustSize)).Named("人物故事"),
                    m_DebrisButton = QuietButton("情报兑换".Translate(), OnDebrisButtonClick).Named("情报兑换")))
            .WithBackdrop("Backdrop_Hall")
            .WithSubPanels(Make<StoryPanel>());
    }

    private void OnStoryButtonClick()
    {
        if (data is { } entry) ShowSubPanel<StoryPanel>().SetData(entry);
    }

    /// <summary>
    /// With no entry set the button still gets a finished task to await.
    /// </summary>
    private Task OnDebrisButtonClick() => data is { } entry ? RareHeroInfoPanel.ShowForAsync(entry.config) : Task.CompletedTask;
}
