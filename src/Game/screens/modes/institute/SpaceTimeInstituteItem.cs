/*
 * Shows one research row as a card with its own level-up button, and opens the detail popup when
 * the rest of the card is tapped. Setting config writes the fixed parts, the name and icon, and
 * then calls Refresh for what changes with play: lock, level, bonus and price. The panel calls
 * Refresh again on each of its redraws, and reads CanLevelUp afterwards to choose which button to
 * highlight, so Refresh must leave the button's state correct.
 */
namespace Frostline.Game;

/// <summary>One research item in the institute's list: its bonus, level and the price of the next level.</summary>
public sealed class SpaceTimeInstituteItem : View
{
    /// <summary>The width of a main button, so that it stays inside the card.</summary>
    private const float ActionWidth = 232;

    private Label m_NameLabel = null!;
    private Label m_BuffLabel = null!;
    private Label m_LevelLabel = null!;
    private Label m_CostLabel = null!;
    private Label m_UnlockHintLabel = null!;
    private Image m_Icon = null!;
    /// <summary>
    /// Refresh shows either this price row or the max-level tag for an unlocked item, and neither
    /// for a locked one.
    /// </summary>
    private Node m_CrystalCostGO = null!;
    private Node m_MaxLevelHintGO = null!;
    private Button m_Button = null!;
    private SpaceTimeInstitutePanel? m_Panel;
    private SpaceTimeIncreaseConfig? m_Config;

    /// <summary>
    /// Looked up on first use and then kept; a lookup that finds nothing is tried again next time.
    /// </summary>
    public SpaceTimeInstitutePanel? panel => m_Panel ??= UIManager.FindPanel<SpaceTimeInstitutePanel>();

    public Button button => m_Button;

    /// <summary>Whether the item can go up a level now: unlocked, below its cap and, with <paramref name="paid"/>, affordable.</summary>
    public bool CanLevelUp(bool paid) => m_Button.node.activeSelf && m_Button.interactable
        && (!paid || DataBridge.spaceTimeCrystal.Value >= SpaceTimeIncrementManager.GetSpaceTimeIncreaseCost(config.nameType));

    public SpaceTimeIncreaseConfig config
    {
        get => m_Config!;
        set
        {
            // Setting the same row again does nothing, so a change of level or balance has to go
            // through Refresh.
            if (ReferenceEquals(m_Config, value)) return;

            m_Config = value;
            node.name = value.nameType.ToString();
            m_NameLabel.text = value.nameType.keyText.Translate();
            m_Icon.sprite = Assets.Sprite(value.iconPath);
            Refresh();
        }
    }

    public void Refresh()
    {
        if (m_Config is not { } row) return;

        var player = GameData.current;
        // Below the unlock level the hint takes the place of the bonus, and the price and max tag
        // are hidden. Switching the button off also makes CanLevelUp false, which keeps the item
        // from being highlighted.
        if (player.spaceTimeLevel < row.unlockLevel)
        {
            m_BuffLabel.node.SetActive(false);
            m_UnlockHintLabel.node.SetActive(true);
            m_UnlockHintLabel.text = "时空等级X解锁".TranslateFormat(row.unlockLevel);
            m_LevelLabel.text = "未激活".Translate();
            m_MaxLevelHintGO.SetActive(false);
            m_CrystalCostGO.SetActive(false);
            m_Button.interactable = false;
            return;
        }

        var level = player.spaceTimeIncreaseLevelDict.GetValueOrDefault(row.nameType);
        // Undoes what the locked branch set, since the same card is redrawn when the institute's
        // level reaches the unlock level.
        m_Button.interactable = true;
        m_UnlockHintLabel.node.SetActive(false);
        // An unlocked item at level 0 has no bonus to show yet and carries the same "not
        // activated" text as a locked one.
        m_BuffLabel.node.SetActive(level > 0);
        if (level > 0) m_BuffLabel.text = SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuffLabel(row.nameType);
        m_LevelLabel.text = level > 0 ? SpaceTimeIncrementManager.GetSpaceTimeIncreaseLevelString(level) : "未激活".Translate();

        var isMax = level >= row.maxUpgradeLevel;
        m_CrystalCostGO.SetActive(!isMax);
        m_MaxLevelHintGO.SetActive(isMax);
        // CanLevelUp reads this node's active state to rule out items at their cap, so it must be
        // set before the early return.
        m_Button.node.SetActive(!isMax);
        if (isMax) return;

        var price = SpaceTimeIncrementManager.GetSpaceTimeIncreaseCost(row.nameType);
        m_CostLabel.text = $"{price}";
        // Red only warns; the button still takes the tap and LevelUp shows the hint about the
        // balance.
        m_CostLabel.color = DataBridge.spaceTimeCrystal.Value < price ? Theme.danger : Color.white;
    }

    /// <summary>
    /// A refused or failed level-up stops here, so the mission counts successes alone. The card is
    /// redrawn first, then the panel, whose balance and highlighted button may change too.
    /// </summary>
    public async Task OnBtnClick()
    {
        if (!await SpaceTimeInstitutePanel.LevelUp(config.nameType)) return;

        Refresh();
        panel?.Refresh();
        MissionManager.ModifyMission(MissionType.SpaceTimeIncreaseLevelUps, 1);
    }

    private void OnPointerClick()
    {
        // Without the panel there is nothing to host the popup, so the tap is dropped.
        if (panel is not { } owner) return;

        var detail = owner.ShowSubPanel<SpaceTimeIncreaseDetailPanel>();
        detail.SetConfig(config);
        detail.RefreshItem();
    }

    protected override SceneObject Layout()
    {
        var info = Row(Space.m,
                Stack(Picture("Mark_Disc", 112).Tinted(Theme.ice.WithAlpha(0.18f)), m_Icon = Picture(null, 96)).Size(112),
                Column(Space.xs,
                        Row(Space.s,
                                m_NameLabel = Heading().OneLine(),
                                m_BuffLabel = Body().Bold().Tinted(Theme.success).OneLine().Named("Buff"))
                            .AlignItems(Align.Center),
                        m_LevelLabel = Body().Tinted(Theme.ice).OneLine().Named("Level"),
                        m_UnlockHintLabel = Caption().Tinted(Theme.gold).OneLine().Named("UnlockHint"))
                    .Grow())
            .AlignItems(Align.Center).Grow().Named("Info");
        // The tap area covers the icon and texts but not the button's column, so a level-up does
        // not also open the popup. It works on locked items too, where the popup shows the level
        // required.
        info.Tappable(OnPointerClick);

        return Card(
            Row(Space.m,
                    info,
                    Column(Space.xs,
                            m_CrystalCostGO = CenteredRow(Space.xs, Picture("Icon_时空结晶", 36),
                                m_CostLabel = Body().Bold().Outlined().OneLine().Named("Cost")),
                            m_MaxLevelHintGO = Tag("已满级".Translate(), Theme.gold).node,
                            m_Button = PrimaryButton("强化".Translate(), OnBtnClick).Named("LevelUp"))
                        .AlignItems(Align.Center).Width(ActionWidth))
                .AlignItems(Align.Center));
    }
}
