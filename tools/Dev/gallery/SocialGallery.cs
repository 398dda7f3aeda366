/*
 * Registers the mail and chat stops of the tour. Mail is written into the account by the record
 * callbacks, which run before sign-in, so the panel opens on a filled box. Chat lines are added by
 * Converse only once the chat panel exists.
 */
using Proto;

namespace Frostline.Dev;

/// <summary>The mail box full, empty, claimed and opened, and the chat window.</summary>
internal sealed class SocialGallery : IPanelGallery
{
    public void Add(PanelTour tour)
    {
        tour.Panel<MailPanel>(record: FillMailBox);
        tour.Panel<MailPanel>(variant: "empty", record: account => account.player.mails.Clear());
        tour.Panel<MailPanel>(variant: "claimed", record: account =>
        {
            // The box is filled first, because the loop can only mark mails already in it; those
            // that fail CheckRewards keep the status they were sent with.
            FillMailBox(account);
            foreach (var mail in account.player.mails.Where(mail => mail.CheckRewards())) mail.status = MailData.Status.Received;
        });
        // The host is opened through the stop named MailPanel, so that plain stop must stay
        // registered. Its record is not reused, which is why the box is filled again here;
        // indexing an empty list would throw.
        tour.SubPanel<MailPanel, MailDetailPanel>(detail => detail.SetMail(GameData.current.mails[0]), record: FillMailBox);
        tour.SubPanel<MailPanel, MailDetailPanel>(detail => detail.SetMail(GameData.current.mails[^1]), "read",
            record: FillMailBox);

        // The stop is named after the returned hub, not the chat, so the tour opens no hub
        // beforehand and the lambda must do it.
        tour.Panel(() =>
        {
            var hub = tour.game.Open<MainViewPanel>();
            Converse(ChatPanel.instance!);
            return hub;
        }, "chat", record: account => account.player.mails.Clear());
        // Here the tour has already opened the hub, since the stop's name begins with ChatPanel.
        tour.Panel<ChatPanel>(chat =>
        {
            Converse(chat);
            chat.expandStatus = ChatPanel.ExpandStatus.Full;
        });
        tour.Panel<ChatPanel>(chat =>
        {
            Converse(chat);
            chat.expandStatus = ChatPanel.ExpandStatus.Full;
            chat.channelSelector.Show();
            chat.ShowSubPanel<EmojiPanel>();
        }, "channels");
    }

    /// <summary>An evening's talk in the local channel, with a share, emoji and a notice of the line.</summary>
    private static void Converse(ChatPanel chat)
    {
        var me = TcbUtil.userData;
        UserInfo Player(string uid, string name) => new() { uid = uid, username = name, avatar = UserData.DEFAULT_AVATAR };
        // The second name carries bold tags, which Proofreader's placeholder pattern would match
        // if a rich-text label's plain text kept them.
        var (lin, kai) = (Player("gallery-lin", "雪原向导林"), Player("gallery-kai", "<b>北极星</b>"));
        ChatMsg Line(UserInfo user, string text) => new() { user = user, msg = text, channel = ChatChannel.Local };

        chat.AddMessage(Line(lin, "今晚有极光预报，大家记得去观测台看看 <sprite=3>"));
        chat.AddMessage(Line(kai, "刚打完3-12，掉了一把好刀 <link=\"1_ab12\"><#FFB347>[寒铁战刃]</color></link> "));
        chat.AddMessage(Line(Player(me.uid, me.username), "恭喜恭喜！<sprite=1><sprite=11>"));
        chat.AddSystemMessage("重新连接成功");
        chat.AddMessage(Line(lin, "好的，我带上热可可，十分钟后观测台见"));
    }

    /// <summary>Mails of every age and state, as a player who has been away for a while finds them.</summary>
    private static void FillMailBox(Account account)
    {
        var now = account.call.now;
        // Sends a mail as if it were older: the sending time and the expiry both move back by the
        // same span. A mail six days old thus has six days less left, and a span longer than its
        // lifetime would leave it expired.
        MailData Sent(string title, string content, TimeSpan ago, MailData.Status status, params Reward[] rewards)
        {
            var mail = account.SendMail(title, content, rewards);
            (mail.time, mail.expire, mail.status) = (now - ago, mail.expire - ago, status);
            return mail;
        }

        // Sent from oldest to newest, six days down to 42 minutes: received, viewed without
        // rewards, viewed with rewards, and not yet viewed.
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
