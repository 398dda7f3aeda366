/*
 * Shows one rebate tier and claims it. Setting config fills in the fixed parts, RefreshStatus
 * compares the player's total recharge with the tier, and OnReceiveAsync asks the server before it
 * records the claim locally. The setter does not refresh the status, so RefreshStatus has to be
 * called after it.
 */
namespace Frostline.Game;

/// <summary>One rebate tier: how far the total has come, its rewards and its claim.</summary>
public sealed partial class RechargeRebateItem : View
{
    public RechargeRebateConfig? config
    {
        get;
        set
        {
            field = value;
            // Null leaves the earlier rewards and title in place, and RefreshStatus and the claim
            // then do nothing.
            if (value == null) return;

            m_Rewards.SetRewards(value.rewards);
            m_TitleLabel.text = "返利档位".Translate() + value.level;
        }
    }

    public RedDot redDot => m_RedDot;

    public bool canReceive { get; private set; }

    public Button receiveButton => m_ReceiveButton;

    public void RefreshStatus()
    {
        if (config is not { } row) return;

        var player = GameData.current;
        var total = player.statData.totalRecharge;
        m_ProgressBar.Set(total, row.totalRecharge);
        m_ProgressLabel.text = $"{total}/{row.totalRecharge}";
        m_ProgressLabel.Reached(total >= row.totalRecharge, Theme.muted);
        canReceive = MallRules.CanReceiveRebate(player, row);
        m_RedDot.isShow = canReceive;
        foreach (var decoration in m_ReceivableDecorations) decoration.SetActive(canReceive);
        this.Highlighted(canReceive);

        m_ReceiveButton.interactable = canReceive;
        // For a tier of 100, a total of 60 reads as not reached; at 100 the text offers the claim
        // while canReceive holds and says claimed otherwise.
        m_ReceiveButton.text = (total < row.totalRecharge ? "未达标" : canReceive ? "领取奖励" : "已领取").Translate();
    }

    private async Task OnReceiveAsync()
    {
        if (config is not { } row) return;

        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new ReceiveRechargeRebateRequest(row.level));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        Reward.ApplyLocalRewards(row.rewards, reply.data);
        // Recorded before the refreshes so that they work from the updated flags.
        GameData.current.flags.rebateReceived.Add(row.level);
        RefreshStatus();
        MainViewPanel.RefreshRedDot();
        node.GetInParents<MallPanel>()?.Refresh();
        node.GetInParents<MallPanel>()?.GetPage<MallPageRecharge>()?.Refresh();
    }
}
