namespace Frostline.Dev;

/// <summary>The mail box full, empty and opened, and the chat window.</summary>
internal sealed class SocialGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<MailPanel>(record: FillMailBox);
        tour.Panel<MailPanel>(variant: "empty", record: account => account.player.mails.Clear());
        tour.SubPanel<MailPanel, MailDetailPanel>(detail => detail.SetMail(GameData.current.mails[0]), record: FillMailBox);
        tour.SubPanel<MailPanel, MailDetailPanel>(detail => detail.SetMail(GameData.current.mails[^1]), "read",
            record: FillMailBox);
    }

    /// <summary>Mails of every age and state, as a player who has been away for a while finds them.</summary>
    private static void FillMailBox(Account account)
    {
        var now = account.call.now;
        MailData Sent(string title, string content, TimeSpan ago, MailData.Status status, params Reward[] rewards)
        {
            var mail = account.SendMail(title, content, rewards);
            (mail.time, mail.status) = (now - ago, status);
            return mail;
        }

        Sent("冰原科考队的谢礼", "指挥官，多亏你的小队护送，科考队顺利取回了冰芯样本。这是他们托我转交的谢礼。",
            TimeSpan.FromDays(6), MailData.Status.Received, Reward.Of(RewardType.Gold, 20000));
        Sent("极夜巡逻安排", "本周的巡逻路线已经更新，请留意北侧冰裂缝附近的气象变化。", TimeSpan.FromDays(2.5), MailData.Status.Viewed);
        Sent("暴风雪补偿", "昨夜的暴风雪让通讯中断了两个小时，给各位指挥官带来不便，特此补偿。", TimeSpan.FromHours(5),
            MailData.Status.Viewed, Reward.Of(RewardType.SnowFoxBadge, 300), Reward.Of(RewardType.TrainingBook, 5000));
        Sent("新队员报到通知", "招募中心本周新增了一批候选人，其中不乏经验老到的雪原向导。", TimeSpan.FromMinutes(42),
            MailData.Status.Unview, Reward.OfItem(MaterialData.HIRE_TICKET_ID, 2), Reward.Of(RewardType.Gold, 8000),
            Reward.Of(RewardType.CommanderExp, 600));
    }
}
