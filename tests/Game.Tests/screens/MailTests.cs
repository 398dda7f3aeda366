/*
 * Checks the mail box from three sides: through its screens, through direct server requests, and
 * through the texts for a mail's age and expiry. Mails are sent on the server with OnServer, then
 * read, claimed or deleted, and the tests look at statuses, balances, the red dot and the greyed
 * look of the buttons. The order within a scenario matters, since later steps build on the
 * statuses that earlier ones left behind.
 */
namespace Frostline.Game.Tests;

public class MailTests
{
    private static int Badges => (int)DataBridge.snowFoxBadge.Value;

    /// <summary>
    /// Single throws on a missing or repeated title, so the titles looked up must be unique in the
    /// box. The search goes through GameData.current at each call, so it sees statuses changed
    /// since the last one.
    /// </summary>
    private static MailData Mail(string title) => GameData.current.mails.Single(mail => mail.title == title);

    /// <summary>Which of claim-all and delete-read look unavailable.</summary>
    private static (bool claim, bool delete) Greyed(Driver game) =>
        (Greyed(game, "ReceiveAll"), Greyed(game, "DeleteAll"));

    /// <summary>
    /// A button without a ControlLook counts as not greyed.
    /// </summary>
    private static bool Greyed(Driver game, string button) => game.Find($"MailPanel/{button}").Get<ControlLook>()?.looksUnavailable ?? false;

    [Fact]
    public void APlayerReadsClaimsAndClearsTheMailBoxAsMailsArrive() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        // The preset comes with mail of its own, which would upset the red dot and the list
        // positions checked below.
        game.Edit(account => account.player.mails.Clear());
        Assert.False(MailPanel.CheckRedDot());

        game.OnServer(account => account.SendMail("极光观测报告", "今晚的极光格外明亮。"));
        game.OnServer(account => account.SendMail("冰原补给", "请查收。", Reward.Of(RewardType.SnowFoxBadge, 120)));
        Assert.True(MailPanel.CheckRedDot());
        game.Tap("邮件");
        game.Until("冰原补给");

        // Reading a mail without rewards is all it takes for it to stop asking for attention.
        game.Tap("极光观测报告");
        game.Until("今晚的极光格外明亮。");
        game.Settle();
        Assert.Equal(MailData.Status.Viewed, Mail("极光观测报告").status);
        game.Tap("MailDetailPanel/Close");

        // A mail that arrives while another is open shifts the list; the claim still goes to the mail that was opened.
        var badges = Badges;
        game.Tap("冰原补给");
        game.Until("Receive");
        game.OnServer(account => account.SendMail("暴风雪补偿", "特此补偿。", Reward.Of(RewardType.Gold, 5000),
            Reward.Of(RewardType.SnowFoxBadge, 30)));
        game.Tap("Receive");
        game.Settle();
        Assert.Equal(badges + 120, Badges);
        Assert.Equal((MailData.Status.Received, MailData.Status.Unview), (Mail("冰原补给").status, Mail("暴风雪补偿").status));
        // Proves that the newcomer took the top place; had the list not moved, the claim above
        // would show nothing about shifting.
        Assert.Equal("暴风雪补偿", GameData.current.mails[0].title);

        // Opening it again shows the claim as done and asks the server nothing.
        game.Tap("冰原补给");
        game.Until("Confirm");
        Assert.False(game.Sees("Receive"));
        game.Tap("MailDetailPanel/Confirm");

        var gold = DataBridge.gold.Value;
        // Neither is greyed: the newest mail still holds rewards to claim, and the other two are
        // read or claimed and can go.
        Assert.Equal((false, false), Greyed(game));
        game.Tap("ReceiveAll");
        game.Until("领取成功");
        game.Settle();
        // The 150 is the 120 claimed before plus 30 from the new mail, so receive-all did not pay
        // the earlier one twice.
        Assert.Equal((badges + 150, gold + 5000), (Badges, DataBridge.gold.Value));
        Assert.Equal(MailData.Status.Received, Mail("暴风雪补偿").status);
        Assert.False(MailPanel.CheckRedDot());
        game.UntilGone("领取成功");
        Assert.Equal((true, false), Greyed(game));
        game.Tap("ReceiveAll");
        game.Until("无可领取邮件");

        // The one mail never opened stays; everything read and claimed goes.
        game.OnServer(account => account.SendMail("新队员报到通知", "招募中心本周新增了一批候选人。"));
        game.Tap("DeleteAll");
        game.Until("确认删除所有已查看与奖励已领取的邮件吗？");
        game.Tap("MessageBox/Confirm");
        game.Until("邮件删除成功");
        game.Settle();
        Assert.Equal(["新队员报到通知"], GameData.current.mails.Select(mail => mail.title));
        Assert.True(MailPanel.CheckRedDot());
        // The mail left is unread and without rewards, so there is nothing to claim and nothing to
        // delete, though it still lights the red dot.
        Assert.Equal((true, true), Greyed(game));
        game.Tap("DeleteAll");
        game.Until("无可删除邮件");
        game.Parity();
    });

    [Fact]
    public void TheServerPaysEachMailOnceAndKeepsUnreadMailOnDelete() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var welcome = GameData.current.mails.Single(mail => mail.title == "欢迎来到霜线基地");
        Assert.Contains(welcome.rewards, reward => reward.itemId == MaterialData.HIRE_TICKET_ID);
        Assert.False(welcome.expires);
        Assert.DoesNotContain(TcbUtil.userData.username, welcome.GetContent());

        Assert.True(game.Await(TcbUtil.CallAsync<List<ItemDataBase>>(new ReceiveMailRequest(welcome.uuid))).succeed);
        Assert.False(game.Await(TcbUtil.CallAsync<List<ItemDataBase>>(new ReceiveMailRequest(welcome.uuid))).succeed);
        Assert.False(game.Await(TcbUtil.CallAsync(new ViewMailRequest("no such mail"))).succeed);

        // Viewing a claimed mail never moves it back.
        Assert.True(game.Await(TcbUtil.CallAsync(new ViewMailRequest(welcome.uuid))).succeed);
        // The requests above bypass the screens; an edit that changes nothing brings the server's
        // record into GameData.current before it is read.
        game.Edit(_ => { });
        Assert.Equal(MailData.Status.Received, Mail("欢迎来到霜线基地").status);

        // Receive-all claims an unread mail with rewards too, which may then go; an unread one without rewards stays.
        game.OnServer(account => account.SendMail("极光观测报告", "今晚的极光格外明亮。"));
        Assert.True(game.Await(TcbUtil.CallAsync<List<ItemDataBase>>(new ReceiveAllMailRequest())).succeed);
        Assert.False(game.Await(TcbUtil.CallAsync<List<ItemDataBase>>(new ReceiveAllMailRequest())).succeed);
        Assert.True(game.Await(TcbUtil.CallAsync(new DeleteAllMailRequest())).succeed);
        game.Edit(_ => { });
        Assert.Equal(["极光观测报告"], GameData.current.mails.Select(mail => mail.title));
        Assert.Equal(MailData.Status.Unview, GameData.current.mails[0].status);
    });

    /// <summary>
    /// 36 hours is 1.5 days and 60 hours is 2.5, and both round to 2. Under an hour the unit is
    /// minutes with 1 as the least, so 20 seconds, and even a negative age, give 1.
    /// </summary>
    [Theory]
    [InlineData(36 * 60, "2天前")]
    [InlineData(60 * 60, "2天前")]
    [InlineData(90, "2小时前")]
    [InlineData(59, "59分钟前")]
    [InlineData(1.0 / 3, "1分钟前")]
    [InlineData(-5, "1分钟前")]
    public void AMailsAgeIsRoundedHalfToEven(double minutes, string text) =>
        Assert.Equal(text, MailAge.AgeText(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// Days lose their fraction here, 2.5 to 2 and -1.2 to -1, and are not held at zero, unlike the
    /// age above with its least of 1.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(2.5, 2)]
    [InlineData(0.3, 0)]
    [InlineData(-1.2, -1)]
    public void AnExpiredMailShowsNoDaysOrFewer(double days, int shown) =>
        Assert.Equal($"{"过期时间".Translate()}:{shown}{"天".Translate()}", MailAge.ExpireText(TimeSpan.FromDays(days)));
}
