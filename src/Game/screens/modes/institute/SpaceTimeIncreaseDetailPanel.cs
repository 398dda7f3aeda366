/*
 * Fills a popup for one research row and lets the player level it up there. SetConfig stores the
 * row and RefreshItem redraws everything from the player's current data, so each later change
 * needs only another RefreshItem. A tap on the button goes through
 * SpaceTimeInstitutePanel.LevelUp, which checks the balance, asks the backend and updates the
 * stored level. On success the popup redraws itself and then its parent panel.
 */
using static Frostline.Shared.SpaceTimeIncreaseNameType;

namespace Frostline.Game;

/// <summary>A research item up close: what it does, its bonus and level now and after the next level, and the price.</summary>
public sealed class SpaceTimeIncreaseDetailPanel : UISubPanelLimitedBase<SpaceTimeInstitutePanel>
{
    private Label m_NameLabel = null!;
    private Label m_DescriptionLabel = null!;
    private Label m_BuffNormalLabel = null!;
    private Label m_BuffBeforeLabel = null!;
    private Label m_BuffAfterLabel = null!;
    private Label m_LevelNormalLabel = null!;
    private Label m_LevelBeforeLabel = null!;
    private Label m_LevelAfterLabel = null!;
    private Label m_CostLabel = null!;
    private Image m_Icon = null!;
    private Image m_CostIcon = null!;
    private Node m_BuffArrowGO = null!;
    private Node m_LevelArrowGO = null!;
    private ProgressBar m_Slider = null!;
    private Button m_Button = null!;
    /// <summary>
    /// Null until the first SetConfig; RefreshItem and OnBtnClick both do nothing while it is.
    /// </summary>
    private SpaceTimeIncreaseConfig? m_Config;

    /// <summary>
    /// Turns the bar's filled fraction back into levels within the rank, undoing the division by
    /// LEVELS_PER_RANK that RefreshItem's Set call brings in.
    /// </summary>
    public float sliderValue => m_Slider.value * SpaceTimeIncrementManager.LEVELS_PER_RANK;

    public Button button => m_Button;

    public Label costLabel => m_CostLabel;

    public void SetConfig(SpaceTimeIncreaseConfig config)
    {
        m_Config = config;
        RefreshItem();
    }

    public void RefreshItem()
    {
        if (m_Config is not { } row) return;

        var player = GameData.current;
        // An item that was never levelled has no entry and counts as level 0, which is shown as
        // "no level" below.
        var level = player.spaceTimeIncreaseLevelDict.GetValueOrDefault(row.nameType);
        var bonus = SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(row.nameType);
        m_NameLabel.text = row.nameType.keyText.Translate();
        m_Icon.sprite = Assets.Sprite(row.iconPath);
        m_DescriptionLabel.text = GetDescription(row.nameType, bonus);
        m_BuffNormalLabel.text = "加成幅度".Translate();
        m_BuffBeforeLabel.text = SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuffLabel(row.nameType);
        m_LevelBeforeLabel.text = level > 0 ? SpaceTimeIncrementManager.GetSpaceTimeIncreaseLevelString(level) : "无等级".Translate();

        var isMax = level >= row.maxUpgradeLevel;
        // At the cap there is no next level to compare with or buy, so the arrows, the "after"
        // values and the button go, leaving the current values.
        foreach (var node in new[] { m_BuffArrowGO, m_LevelArrowGO, m_BuffAfterLabel.node, m_LevelAfterLabel.node, m_Button.node })
        {
            node.SetActive(!isMax);
        }

        // Hides the row that holds both the icon and the label, so this relies on Layout keeping
        // the cost label a direct child of that row.
        m_CostLabel.node.parent!.SetActive(!isMax);
        if (!isMax)
        {
            m_BuffAfterLabel.text = SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuffLabel(row.nameType, level + 1);
            m_LevelAfterLabel.text = SpaceTimeIncrementManager.GetSpaceTimeIncreaseLevelString(level + 1);
            // For a locked item the price label carries the required institute level instead, so
            // the crystal icon is hidden and the button is off.
            var locked = player.spaceTimeLevel < row.unlockLevel;
            m_CostIcon.node.SetActive(!locked);
            m_Button.interactable = !locked;
            if (locked)
            {
                m_CostLabel.text = "时空等级X解锁".TranslateFormat(row.unlockLevel);
                m_CostLabel.color = Theme.gold;
            }
            else
            {
                var price = SpaceTimeIncrementManager.GetSpaceTimeIncreaseCost(row.nameType);
                m_CostLabel.text = $"{price}";
                // Too small a balance only turns the price red. The button stays on, and LevelUp
                // answers the tap with a hint.
                m_CostLabel.color = DataBridge.spaceTimeCrystal.Value < price ? Theme.danger : Color.white;
            }
        }

        // A plain remainder would empty the bar on completing a rank, so whole multiples count as
        // full. Were LEVELS_PER_RANK 10, level 0 would give 0, level 7 gives 7, level 10 gives 10
        // and level 11 gives 1.
        var step = level > 0 && level % SpaceTimeIncrementManager.LEVELS_PER_RANK == 0
            ? SpaceTimeIncrementManager.LEVELS_PER_RANK
            : level % SpaceTimeIncrementManager.LEVELS_PER_RANK;
        m_Slider.Set(step, SpaceTimeIncrementManager.LEVELS_PER_RANK);
    }

    /// <summary>
    /// Most bonuses go into the text as they are, but two need converting. SpeedEngine shows
    /// buffVal / 60 + 2, with a float divisor to keep fractions: 90 gives 3.5, and 0 gives 2.
    /// SpaceTimePositioning is turned into a chapter and a level.
    /// </summary>
    public static string GetDescription(SpaceTimeIncreaseNameType nameType, int buffVal)
    {
        var key = "增幅效果说明-" + nameType.keyText;
        return nameType switch
        {
            SpeedEngine => key.TranslateFormat(buffVal / 60f + 2),
            SpaceTimePositioning => FormatRestart(key, buffVal),
            _ => key.TranslateFormat(buffVal),
        };
    }

    public async Task OnBtnClick()
    {
        // The null test comes first, so no request is sent without a row. LevelUp lowers the
        // balance before it raises the level, so a redraw set off by the balance can still read
        // the old level; the refreshes below run after both.
        if (m_Config is not { } row || !await SpaceTimeInstitutePanel.LevelUp(row.nameType)) return;

        RefreshItem();
        parentPanel.Refresh();
    }

    /// <summary>The list below shows the new level and balance once the popup goes.</summary>
    protected override void OnHide() => node.GetInParents<SpaceTimeInstitutePanel>()?.Refresh();

    protected override SceneObject Layout() =>
        Popup(m_NameLabel = Title(), Hide,
            Row(Space.m,
                    Stack(Picture("Mark_Disc", 144).Tinted(Theme.aurora.WithAlpha(0.25f)), m_Icon = Picture(null, 120)).Size(144),
                    m_DescriptionLabel = Body().Grow().Named("Description"))
                .AlignItems(Align.Center),
            Well(
                Change(m_BuffNormalLabel = Caption(), out m_BuffBeforeLabel, out m_BuffArrowGO, out m_BuffAfterLabel, "Buff"),
                Rule(),
                Change(m_LevelNormalLabel = Caption("研究等级".Translate()), out m_LevelBeforeLabel, out m_LevelArrowGO,
                    out m_LevelAfterLabel, "Level"),
                m_Slider = Progress(Theme.aurora).Named("RankProgress")),
            CenteredRow(Space.xs, m_CostIcon = Picture("Icon_时空结晶", 40), m_CostLabel = Body().Bold().Outlined().OneLine().Named("Cost")),
            Actions(m_Button = PrimaryButton("强化".Translate(), OnBtnClick).Named("DetailLevelUp")));

    private static string FormatRestart(string key, int buffVal)
    {
        var (chapter, level) = SpaceTimeIncrementManager.GetRestartLevel(buffVal);
        return key.TranslateFormat(chapter, level);
    }

    /// <summary>
    /// Builds one "name, before, arrow, after" row and hands its parts back for the fields that
    /// RefreshItem fills and hides. The prefix keeps node names apart, as in "BuffBefore" and
    /// "LevelBefore".
    /// </summary>
    private static Node Change(Label name, out Label before, out Node arrow, out Label after, string nodeName) =>
        Row(Space.s,
                name.OneLine().Grow(),
                before = Body().Bold().OneLine().Named(nodeName + "Before"),
                arrow = Glyph(Glyphs.ChevronDoubleRight, 32).Tinted(Theme.gold).node,
                after = Body().Bold().Tinted(Theme.success).OneLine().Named(nodeName + "After"))
            .AlignItems(Align.Center);
}
