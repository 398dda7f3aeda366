/*
 * Presents a rare hero from its config row and, if the player lacks it, the progress towards
 * buying it with fragments. ShowForAsync finds out whether the hero is owned and how many
 * fragments there are, then calls SetData, which fills the fragment card and goes on to OnRefresh
 * for the hero's own marks. The buttons lead to the exchange, the story and the hire panel. The
 * handlers read data and debrisData, so they act on whatever SetData stored last.
 */
namespace Frostline.Game;

/// <summary>A rare hero with its portrait and story; one not yet owned shows how many intelligence fragments are gathered.</summary>
public sealed class RareHeroInfoPanel : UIPanelBaseWithExtra
{
    /// <summary>
    /// The price in fragments, shared by the bar, the counter and ExchangeableCount.
    /// </summary>
    public const int FRAGMENTS_PER_HERO = 60;
    /// <summary>
    /// The stars shown here are this fixed number, whatever rarity the hero passed to SetData has.
    /// </summary>
    private const int ShownRarity = 4;

    private Image m_Portrait = null!;
    private Label m_NameLabel = null!;
    private Label m_ObtainedLabel = null!;
    private RarityItem m_Stars = null!;
    private Image m_MaleMark = null!;
    private Image m_FemaleMark = null!;
    private Image m_CareerIcon = null!;
    private Image m_DamageTypeIcon = null!;
    private Image m_RaceTypeIcon = null!;
    /// <summary>
    /// The order is fixed in Layout as passive, skill, personality; OnRefresh casts index 2 to
    /// PersonalityItem.
    /// </summary>
    private CareerItemBase[] m_CareerItems = null!;
    private Node m_DebrisRoot = null!;
    private ProgressBar m_DebrisSlider = null!;
    private Label m_DebrisCounter = null!;
    private Label m_DebrisName = null!;
    private Image m_DebrisIcon = null!;
    private Button m_ExchangeButton = null!;

    public override UILayer layer => UILayer.Popup;

    public CharacterData? data { get; private set; }

    public bool isRareCharacterGot { get; private set; }

    public ItemDataBase? debrisData { get; private set; }

    public string debrisCounter => m_DebrisCounter.text;

    /// <summary>The hero as its codex shows it, whether it is owned, and the player's fragments of it.</summary>
    public static async Task ShowForAsync(CharacterConfig row)
    {
        if (await UIManager.ShowAsync<RareHeroInfoPanel>() is not { } panel) return;

        var owned = GameData.current.characterDatas.Any(member => member.id == row.id);
        // Without an owned stack, a copy of the config item with a count of 0 stands in, so the
        // card can still show the name, the icon and 0/60. Null is left for a propId that has no
        // item config.
        var fragments = GameData.current.FindItem(row.propId) ?? ConfigLoader.FindItemConfig(row.propId)?.Clone(0);
        // The hero is built from the config row for display, with the row's id as its uuid; it is
        // not the player's own hero, even when that one is owned.
        panel.SetData(new CharacterData(row) { uuid = row.id.ToString() }, owned, fragments);
    }

    /// <summary>How many heroes the owned fragments buy.</summary>
    public static int ExchangeableCount(int fragments) => fragments / FRAGMENTS_PER_HERO;

    /// <summary>
    /// Stores the three values first, since OnRefresh at the end reads data. An owned hero swaps
    /// the fragment card for the line that says so, and the card's contents are then left alone.
    /// </summary>
    public RareHeroInfoPanel SetData(CharacterData member, bool isGot, ItemDataBase? debris)
    {
        (data, isRareCharacterGot, debrisData) = (member, isGot, debris);
        m_Portrait.LoadSprite(HeroPortraits.FreeBustPath(member.config));
        m_DebrisRoot.SetActive(!isGot);
        m_ObtainedLabel.node.SetActive(isGot);
        if (!isGot && debris != null)
        {
            m_DebrisIcon.LoadSprite(debris.iconPath);
            // The cast avoids whole-number division, which would give 0 for 45 fragments instead
            // of 0.75. The cap holds the bar at full for 150, while the counter still reads
            // 150/60.
            m_DebrisSlider.value = Math.Min(1, debris.count / (float)FRAGMENTS_PER_HERO);
            m_DebrisCounter.text = $"{debris.count}/{FRAGMENTS_PER_HERO}";
            m_DebrisCounter.Reached(debris.count >= FRAGMENTS_PER_HERO, Theme.text);
            m_DebrisName.text = debris.GetName();
            // With 59 fragments the count is 59 / 60 = 0 and the button gets its reason; with 60
            // it is 1 and null is passed instead.
            m_ExchangeButton.Unavailable(ExchangeableCount(debris.count) < 1 ? "情报不足".Translate() : null);
        }

        OnRefresh();
        return this;
    }

    protected override void OnRefresh()
    {
        // Without a hero there is nothing to draw, so a refresh before the first SetData does
        // nothing.
        if (data is not { } member) return;

        m_NameLabel.text = member.GetName();
        // The lock on the personality item is cleared after this loop, so that the page's choice
        // has the last word over Init.
        foreach (var item in m_CareerItems) item.Init(member);
        ((PersonalityItem)m_CareerItems[2]).isLocked = false;
        m_Stars.rarity = ShownRarity;
        m_MaleMark.node.SetActive(member.config.sex == Sex.Male);
        m_FemaleMark.node.SetActive(member.config.sex == Sex.Female);
        m_CareerIcon.LoadSprite(member.careerConfig.classIconPath);
        m_DamageTypeIcon.LoadSprite($"Icon_DamageType_{member.careerConfig.damageType.keyText}");
        m_RaceTypeIcon.LoadSprite($"Icon_RaceType_{member.config.raceType.keyText}");
    }

    protected override Node Layout()
    {
        // Made ahead of the tree, because the card below takes the finished array. The tap
        // handlers further down read the icon fields and data when tapped, not now, so they follow
        // later SetData calls; with no data the popup's value is empty.
        m_CareerItems = [Make<CareerPassiveItem>(), Make<SkillItem>(), Make<PersonalityItem>()];
        return Popup(m_NameLabel = PlateTitle(), HideSelf,
                Stack(
                        Glow(Theme.aurora.WithAlpha(0.5f), 420),
                        m_Portrait = Picture(null, 320),
                        Column(Space.s,
                                HeroInfoButtons.Make(out m_CareerIcon,
                                    () => HeroInfoButtons.ExplainAsync(m_CareerIcon, "职业", data?.career.keyText)).Named("职业"),
                                HeroInfoButtons.Make(out m_DamageTypeIcon,
                                    () => HeroInfoButtons.ExplainAsync(m_DamageTypeIcon, "伤害类型", data?.careerConfig.damageType.keyText))
                                    .Named("伤害类型"),
                                HeroInfoButtons.Make(out m_RaceTypeIcon,
                                    () => HeroInfoButtons.ExplainAsync(m_RaceTypeIcon, "种族", data?.config.raceType.keyText)).Named("种族"))
                            .Anchor(Anchors.topRight, 0, 0))
                    .Height(340),
                CenteredRow(Space.s,
                    m_Stars = Stars(30),
                    m_MaleMark = Glyph(Glyphs.GenderMale, 34).Tinted(Theme.ice),
                    m_FemaleMark = Glyph(Glyphs.GenderFemale, 34).Tinted(Theme.danger)),
                Card(Row(Space.s, m_CareerItems)),
                m_ObtainedLabel = Body("已拥有该队员".Translate()).Tinted(Theme.success).Centered(),
                m_DebrisRoot = Card(
                    Row(Space.m,
                        Stack(m_DebrisIcon = Picture(null, 88)).Tappable(OnDebrisItemClick).Named("Fragment"),
                        Column(Space.xs,
                                m_DebrisName = Body().Bold(),
                                m_DebrisSlider = Progress(Theme.aurora, withLabel: false),
                                m_DebrisCounter = Caption().Tinted(Theme.text))
                            .Grow(),
                        m_ExchangeButton = SecondaryButton("兑换".Translate(), OnExchangeClick).Named("兑换"))),
                Actions(
                    SecondaryButton("人物故事".Translate(), OnStoryButtonClick).Named("人物故事"),
                    PrimaryButton("前往招募".Translate(), OnGoHireClick).Named("前往招募")))
            .WithSubPanels(Make<StoryPanel>());
    }

    private async Task OnExchangeClick()
    {
        // Tested again here rather than left to the look of the button, so that a count of zero is
        // not passed on to UsePropAsync.
        if (debrisData is not { } debris || ExchangeableCount(debris.count) < 1)
        {
            HintMessagePanel.Show("角色情报数量不足".Translate(), HintLevel.Info);
            return;
        }

        // Asks for as many heroes as the fragments cover, so 130 fragments ask for two. The panel
        // stays open unless the call reports true, which leaves the fragments in view after a
        // cancelled or failed use.
        if (await ItemInfoPanel.UsePropAsync(debris as PropData, ExchangeableCount(debris.count))) HideSelf();
    }

    private void OnStoryButtonClick()
    {
        if (data is { } member) ShowSubPanel<StoryPanel>().SetData(member);
    }

    private void OnGoHireClick()
    {
        // Closes this popup first, then the codex page, and opens the hire centre last, so that
        // neither is left above it.
        HideSelf();

        // The codex's hero page is a popup, and would cover the hire centre that opens below it.
        UIManager.Hide<RecordHeroInfoPanel>();
        UIManager.ShowAsync<HirePanel>().Forget();
    }

    /// <summary>The fragment's own row, shown and not offered for use: the exchange button beside it does that.</summary>
    private async Task OnDebrisItemClick()
    {
        // Passes on the config row rather than the player's stack, and does nothing if there is no
        // fragment or no config for its id.
        if (debrisData is not { } debris || ConfigLoader.FindItemConfig(debris.id) is not { } row) return;

        (await UIManager.ShowAsync<ItemInfoPanel>())?.SetData(row, ItemOperateMode.ShowOnly);
    }
}
