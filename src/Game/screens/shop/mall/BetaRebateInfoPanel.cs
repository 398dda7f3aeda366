/*
 * Shows the player's recharge total and the badges it would bring, both worked out from the
 * statistics each time the panel is shown. It only displays the figures and grants nothing.
 */
namespace Frostline.Game;

/// <summary>What a tester's recharge would be worth in badges at launch. The mall keeps its entry hidden.</summary>
public sealed class BetaRebateInfoPanel : UISubPanelLimitedBase<MallPanel>
{
    /// <summary>
    /// Badges shown for each yuan recharged: a total of 100 reads ×1500.
    /// </summary>
    public const int REBATE_RATE = 15;

    private Label m_RechargeLabel = null!;
    private Label m_RebateLabel = null!;

    protected override void OnShow()
    {
        var total = GameData.current.statData.totalRecharge;
        m_RechargeLabel.text = string.Format("{0}元", total);
        m_RebateLabel.text = string.Format("×{0}", REBATE_RATE * total);
    }

    protected override SceneObject Layout() =>
        Popup("测试返利".Translate(), Hide,
            Caption("测试返利说明".Translate()).LineHeight(1.4f),
            Well(
                Row(Space.s, Body("测试期间累计充值".Translate()).Grow(), m_RechargeLabel = Amount().OneLine()),
                Row(Space.s, Body("正式上线返还".Translate()).Grow(), Picture("Icon_雪狐徽章", 40), m_RebateLabel = Amount().OneLine())),
            Actions(PrimaryButton("知道了".Translate(), Hide)));
}
