namespace Frostline.Game;

/// <summary>The mail box: the player's mails, newest first, with claim-all and delete-read.</summary>
public sealed partial class MailPanel : UIPanelBaseWithExtra, IHoldsClaim
{
    private const string NothingToClaim = "无可领取邮件";
    private const string NothingToDelete = "无可删除邮件";

    private readonly List<Reward> m_AllRewards = [];
    private bool m_Claiming;

    private static List<MailData> mails => GameData.current.mails;

    /// <summary>Whether the hub's mail button should have its dot: a mail unread or still holding rewards.</summary>
    public static bool CheckRedDot() => MainViewPanel.HasMailToRead(GameData.current);

    /// <summary>Claim-all, while a mail still holds rewards.</summary>
    public Node? claim => mails.Any(mail => mail.CheckRewards()) ? m_ReceivedButton.node : null;

    public bool isClaiming => m_Claiming;

    /// <summary>Opens the newest mail, as after a purchase whose goods came by mail.</summary>
    public void ViewLatest()
    {
        if (mails.Count == 0) return;

        m_ScrollView.JumpTo(0);
        if (m_ScrollView.visibleCells.FirstOrDefault(cell => cell.mailData == mails[0]) is { } cell) cell.View();
    }

    /// <summary>Shows the mail in the detail and, the first time, tells the server it has been read.</summary>
    public static async Task ViewAsync(MailData mail)
    {
        if (UIManager.FindPanel<MailPanel>() is not { } panel) return;

        panel.ShowSubPanel<MailDetailPanel>().SetMail(mail);
        if (mail.status != MailData.Status.Unview) return;

        var reply = await TcbUtil.CallAsync(new ViewMailRequest(mail.uuid));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        MailRules.View(mail);
        RefreshShown();
    }

    /// <summary>Claims the rewards of one mail.</summary>
    public static async Task ReceiveAsync(MailData mail)
    {
        var reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new ReceiveMailRequest(mail.uuid));
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        Reward.ApplyLocalRewards(MailRules.Claim(mail), reply.data);
        RefreshShown();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_ReceivedButton.OnClick += () => ReceiveAllAsync().Forget();
        m_DeleteButton.OnClick += DeleteAll;
    }

    protected override void OnRefresh()
    {
        base.OnRefresh();
        m_ScrollView.SetItems(mails);
        m_EmptyFlag.SetActive(mails.Count == 0);
        m_ButtonGroup.SetActive(mails.Count > 0);
        m_ReceivedButton.Unavailable(claim == null ? NothingToClaim : null);
        m_DeleteButton.Unavailable(MailRules.HasDeletable(GameData.current) ? null : NothingToDelete);
        MainViewPanel.RefreshMailRedDot();
    }

    /// <summary>Redraws the window, if it is open, after a mail has changed or arrived.</summary>
    public static void RefreshShown()
    {
        if (UIManager.FindPanel<MailPanel>() is { isShow: true } panel) panel.Refresh();
        MainViewPanel.RefreshMailRedDot();
    }

    private async Task ReceiveAllAsync()
    {
        var claimable = mails.Where(mail => mail.CheckRewards()).ToList();
        if (claimable.Count == 0)
        {
            HintMessagePanel.Show(NothingToClaim);
            return;
        }

        JsonResponse<List<ItemDataBase>> reply;
        m_Claiming = true;
        try
        {
            reply = await TcbUtil.CallAsync<List<ItemDataBase>>(new ReceiveAllMailRequest());
        }
        finally
        {
            m_Claiming = false;
        }

        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        m_AllRewards.Clear();
        m_AllRewards.AddRange(MailRules.ClaimAll(GameData.current));
        Refresh();
        Reward.ApplyLocalRewards(m_AllRewards, reply.data);
    }

    private void DeleteAll()
    {
        if (!MailRules.HasDeletable(GameData.current))
        {
            HintMessagePanel.Show(NothingToDelete);
            return;
        }

        MessageBox.Show("一键删除", "确认删除所有已查看与奖励已领取的邮件吗？", () => DeleteAllAsync().Forget());
    }

    private async Task DeleteAllAsync()
    {
        var reply = await TcbUtil.CallAsync(new DeleteAllMailRequest());
        if (!reply.succeed)
        {
            HintMessagePanel.Show(reply.msg, HintLevel.Error);
            return;
        }

        MailRules.DeleteAll(GameData.current);
        Refresh();
        HintMessagePanel.Show("邮件删除成功");
    }
}
