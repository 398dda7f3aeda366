/*
 * Frames the list of equipment orders with a header card and a caption row on a full screen.
 * Layout creates the controls and OnAwake then fills the level label and locks the level button,
 * so Layout has to run first. The orders themselves live in EquipmentTradePanel, to which the rows
 * and the red dot check are passed on. The dot is worked out on each show and again when
 * RefreshRedDot is called.
 */
namespace Frostline.Game;

/// <summary>
/// The trade center: equipment orders drawn by the server. An order takes fitting pieces from the warehouse, counts
/// down once they are handed in, and then pays its reward.
/// </summary>
public sealed class TradeCenterPanel : UIPanelBaseWithExtra
{
    private const int TradeCenterLevel = 1;

    private Label m_LevelLabel = null!;
    private Button m_LevelUpButton = null!;
    private LockableUIItem m_LevelUpLockableItem = null!;
    private RedDot m_EquipmentTradeRedDot = null!;

    public EquipmentTradePanel tradePanel { get; private set; } = null!;

    public IReadOnlyList<EquipmentTradeItem> rows => tradePanel.rows;

    public Button levelUpButton => m_LevelUpButton;

    public bool isTradeRedDotShown => m_EquipmentTradeRedDot.isShow;

    public static bool CheckRedDot() => EquipmentTradePanel.CheckRedDot();

    /// <summary>
    /// The dot keeps its last value until this runs, so code that changes an order while the panel
    /// stays open has to call it.
    /// </summary>
    public void RefreshRedDot() => m_EquipmentTradeRedDot.isShow = CheckRedDot();

    protected override void OnAwake()
    {
        m_LevelUpLockableItem.SetLockedInfo("暂未开放".Translate());
        m_LevelUpLockableItem.isLocked = true;
        m_LevelLabel.text = "等级".Translate() + $"：{TradeCenterLevel}";
    }

    protected override void OnShow()
    {
        base.OnShow();
        RefreshRedDot();
    }

    protected override Node Layout()
    {
        // The button and its lockable side are kept apart: the button goes into the header card,
        // the lockable item is what OnAwake locks.
        m_LevelUpButton = SecondaryButton("升级".Translate()).Small().Named("LevelUp");
        m_LevelUpLockableItem = m_LevelUpButton.AsLockable();
        return FullScreen("贸易中心".Translate(), HideSelf,
                Card(
                    Row(Space.m,
                        Picture("Building_TradeCenter", 120, 96),
                        Column(Space.xs,
                            m_LevelLabel = Heading().OneLine(),
                            Caption("用闲置装备完成订单，换取奖励".Translate()).Lines(2)).Grow(),
                        m_LevelUpButton)
                        .AlignItems(Align.Center)),
                Row(Space.s, Glyph(Glyphs.ReceiptText, 32).Tinted(Theme.ice), Body("装备订单".Translate()).Bold(),
                        Stack().Size(28, 40).WithRedDot(out m_EquipmentTradeRedDot))
                    .AlignItems(Align.Center).Padding(Space.s, 0),
                (tradePanel = Make<EquipmentTradePanel>()).Grow())
            .WithBackdrop("Backdrop_Night")
            .WithSubPanels(Make<EquipmentTradeRefreshHintPanel>());
    }
}
