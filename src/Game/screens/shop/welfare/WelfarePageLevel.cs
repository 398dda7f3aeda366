/*
 * Lists the level rebates and sells the pass that unlocks their second half. OnInit binds one cell
 * to each row of the level table, and OnRefresh updates the purchase button and has every cell
 * work out its own state from the record. A successful purchase sets the pass flag, then refreshes
 * this page and its parent, because the flag changes which rows can pay.
 */
namespace Frostline.Game;

/// <summary>
/// The level rebates: badges for passing campaign levels, free on each row and once more with the snow-fox pass, a
/// one-time purchase made here.
/// </summary>
public sealed class WelfarePageLevel : UIPageBase
{
    public const int FOX_BADGE_CASH_BACK_COUNT = WelfareRules.FOX_BADGE_CASH_BACK_COUNT;
    public const int PASS_CNY = WelfareRules.PASS_CNY;

    private Button m_PassInfoButton = null!;
    private Button m_BuyButton = null!;
    private Label m_PassDescLabel = null!;
    private CellSpawner<WelfareLeveItem> m_Items = null!;

    public Button buyButton => m_BuyButton;

    public IReadOnlyList<WelfareLeveItem> items => m_Items.cells;

    /// <summary>Some passed row still pays: its free badges, or its pass badges once the pass is owned.</summary>
    public static bool CheckWelfares() => WelfareRules.HasLevelRebate(GameData.current);

    protected override void OnInit()
    {
        m_PassDescLabel.text = "过关返利描述".TranslateFormat(FOX_BADGE_CASH_BACK_COUNT.ToString());
        // Index pairs each row with its position, which the cell later uses for its state and its
        // claim, so the table's order must match the server's.
        m_Items.Bind(WelfareRules.levelRows.Index(), (cell, row) => cell.Init(row.Item, row.Index));
        m_BuyButton.node.SetActive(!GameData.current.flags.snowFoxPassBought);
    }

    protected override void OnRefresh()
    {
        m_BuyButton.text = PASS_CNY.ToCNYString();
        // Checked on each refresh as well as in OnInit, so the button goes away once the record
        // says that the pass is owned.
        m_BuyButton.node.SetActive(!GameData.current.flags.snowFoxPassBought);
        foreach (var item in m_Items.cells) item.Refresh();
        // Comes after the loop, which has just set whether each button can be pressed.
        PutForwardFirstAvailable(m_Items.cells.Select(item => item.getButton));
    }

    protected override SceneObject Layout() =>
        Column(Space.m,
                WelfareBanner.Create("等级返利", "通关指定关卡即可领取雪狐徽章，购买通行证领取更多。"),
                GoldCard(
                    Row(Space.m,
                        Picture("Icon_雪狐徽章", 88),
                        Column(Space.xs,
                            Row(Space.s, Heading("雪狐通行证"),
                                m_PassInfoButton = HelpButton(ShowPassInfo).Named("PassInfo")).AlignItems(Align.Center),
                            m_PassDescLabel = Caption().Tinted(Theme.gold).Lines(2)).Grow(),
                        m_BuyButton = SecondaryButton("", OnBuyBtnClick).Named("BuyPass"))
                        .AlignItems(Align.Center)),
                Scroll(m_Items = Cells<WelfareLeveItem>(Column(Space.s).Padding(Space.xs))).Grow().Named("Rebates"))
            .Grow();

    private static void ShowPassInfo() =>
        MessageBox.Show("说明".Translate(), "雪狐通行证购买说明".Translate(), messageBoxType: MessageBoxType.Hint);

    /// <summary>
    /// The payment starts only when the player confirms the message box, and its callback runs once
    /// the payment has an outcome. Failure shows the message and changes nothing.
    /// </summary>
    private void OnBuyBtnClick() =>
        MessageBox.Show("购买雪狐通行证".Translate(), "购买雪狐通行证提示".Translate(), () =>
            PayManager.Pay(WelfareRules.PASS_PRODUCT, PASS_CNY, "购买雪狐通行证", (succeeded, message) =>
            {
                if (!succeeded)
                {
                    HintMessagePanel.Show(message, HintLevel.Error);
                    return;
                }

                // Must be set before the refreshes below: rows whose free badges are taken show a
                // dot only when this flag is on.
                GameData.current.flags.snowFoxPassBought = true;
                m_BuyButton.node.SetActive(false);
                Refresh();
                // The purchase can make pass badges claimable, so the window's tab dots are worked
                // out again too.
                parentPanel?.Refresh();
            }));
}
