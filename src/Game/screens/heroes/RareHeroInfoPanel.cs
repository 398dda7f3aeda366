namespace Frostline.Game;

/// <summary>A rare hero with its portrait and story; one not yet owned shows how many intelligence fragments are gathered.</summary>
public sealed class RareHeroInfoPanel : UIPanelBaseWithExtra
{
    public const int FRAGMENTS_PER_HERO = 60;
    private const int ShownRarity = 4;
    private const string HIRE_PANEL = "HirePanel";

    private Image m_Portrait = null!;
    private Label m_NameLabel = null!;
    private Label m_ObtainedLabel = null!;
    private RarityItem m_Stars = null!;
    private CareerItemBase[] m_CareerItems = null!;
    private Node m_DebrisRoot = null!;
    private ProgressBar m_DebrisSlider = null!;
    private Label m_DebrisCounter = null!;
    private Label m_DebrisName = null!;
    private Image m_DebrisIcon = null!;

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
        var fragments = GameData.current.FindItem(row.propId) ?? ConfigLoader.FindItemConfig(row.propId)?.Clone(0);
        panel.SetData(new CharacterData(row) { uuid = row.id.ToString() }, owned, fragments);
    }

    /// <summary>How many heroes the owned fragments buy.</summary>
    public static int ExchangeableCount(int fragments) => fragments / FRAGMENTS_PER_HERO;

    public RareHeroInfoPanel SetData(CharacterData member, bool isGot, ItemDataBase? debris)
    {
        (data, isRareCharacterGot, debrisData) = (member, isGot, debris);
        m_Portrait.LoadSprite(member.config.portraitPath);
        m_DebrisRoot.SetActive(!isGot);
        m_ObtainedLabel.node.SetActive(isGot);
        if (!isGot && debris != null)
        {
            m_DebrisIcon.LoadSprite(debris.iconPath);
            m_DebrisSlider.value = Math.Min(1, debris.count / (float)FRAGMENTS_PER_HERO);
            m_DebrisCounter.text = $"{debris.count}/{FRAGMENTS_PER_HERO}";
            m_DebrisName.text = debris.GetName();
        }

        OnRefresh();
        return this;
    }

    protected override void OnRefresh()
    {
        if (data is not { } member) return;

        m_NameLabel.text = member.GetName();
        foreach (var item in m_CareerItems) item.Init(member);
        ((PersonalityItem)m_CareerItems[2]).isLocked = false;
        m_Stars.rarity = ShownRarity;
    }

    protected override Node Layout()
    {
        m_CareerItems = [Make<CareerPassiveItem>(), Make<SkillItem>(), Make<PersonalityItem>()];
        return Popup(m_NameLabel = PlateTitle(), HideSelf,
                Stack(Glow(Theme.aurora.WithAlpha(0.5f), 420), m_Portrait = Picture(null, 320)).Height(340),
                CenteredRow(Space.s, m_Stars = Stars(30)),
                Card(Row(Space.s, m_CareerItems)),
                m_ObtainedLabel = Body("已拥有该队员".Translate()).Tinted(Theme.success).Centered(),
                m_DebrisRoot = Card(
                    Row(Space.m,
                        m_DebrisIcon = Picture(null, 88),
                        Column(Space.xs,
                                m_DebrisName = Body().Bold(),
                                m_DebrisSlider = Progress(Theme.aurora, withLabel: false),
                                m_DebrisCounter = Caption().Tinted(Theme.text))
                            .Grow(),
                        SecondaryButton("兑换".Translate(), OnExchangeClick).Small().Named("兑换"))),
                Actions(
                    SecondaryButton("人物故事".Translate(), OnStoryButtonClick).Named("人物故事"),
                    PrimaryButton("前往招募".Translate(), OnGoHireClick).Named("前往招募")))
            .WithSubPanels(Make<StoryPanel>());
    }

    private async Task OnExchangeClick()
    {
        if (debrisData is not { } debris || ExchangeableCount(debris.count) < 1)
        {
            HintMessagePanel.Show("角色情报数量不足".Translate(), HintLevel.Info);
            return;
        }

        if (await ItemInfoPanel.UsePropAsync(debris as PropData, ExchangeableCount(debris.count))) HideSelf();
    }

    private void OnStoryButtonClick()
    {
        if (data is { } member) ShowSubPanel<StoryPanel>().SetData(member);
    }

    private void OnGoHireClick()
    {
        HideSelf();
        if (UIManager.panelTypes.Any(type => type.Name == HIRE_PANEL)) UIManager.ShowAsync(HIRE_PANEL).Forget();
        else HintMessagePanel.Show("暂未开放".Translate());
    }
}
