namespace Frostline.Game.Tests;

public class ReachTests
{
    [Fact]
    public void TheCrawlReachesPanelsByTheirButtonsAndLeavesThemByTheirOwn() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var report = new Crawler(game, mostTapsPerPanel: 3).Crawl(passes: 1);

        Assert.Equal(["时空研究所"], report.reached[nameof(SpaceTimeInstitutePanel)].ConvertAll(step => step.caption));
        Assert.Equal("Back", report.left[nameof(SpaceTimeInstitutePanel)]);
        Assert.Empty(report.stuck);

        // Nothing is tapped that would end the crawl: the player is still on the hub, signed in.
        Assert.True(UIManager.IsPanelShow<MainViewPanel>());
        game.Parity();
    });

    [Fact]
    public void AWayIsWalkedAgainAsAPlayerWouldWalkItOnAHubThatTheCrawlHasChanged() => Scenario.Play(game =>
    {
        game.Begin(Presets.MidGame);
        var crawler = new Crawler(game);

        // The column of buttons stays folded out once the way is walked: walked again, it is not folded away.
        var arrow = MainViewPanel.instance!.leftArrow.arrowButton.node;
        game.Tap(arrow);
        game.Rest();
        List<TapStep> toSettings = [Crawler.StepTo(arrow, isInPlace: true), Crawler.StepTo(Shown("MainViewPanel/设置"))];
        Assert.True(crawler.Replays(nameof(SettingsPanel), toSettings));
        game.Tap("SettingsPanel/Close");
        game.Rest();
        Assert.True(crawler.Replays(nameof(SettingsPanel), toSettings));

        // A tap that changed only a page the first time, walked again, may open a panel: the panel is reached by it.
        var openMail = Crawler.StepTo(Shown("MainViewPanel/邮件"));
        Assert.True(crawler.Replays(nameof(MailPanel), [openMail with { isInPlace = true }]));
        Assert.Equal([openMail], crawler.report.reached[nameof(MailPanel)]);

        // Once the mail is claimed, its window opens over the list again and stays: it is closed as a player closes it.
        var mail = Crawler.StepTo(Shown("MailPanel/Mails/MailItem"), isInPlace: true);
        game.Tap(mail.path);
        game.Rest();
        var claim = Crawler.StepTo(Shown("MailDetailPanel/领取"), isInPlace: true);
        game.Tap(claim.path);
        game.Rest();
        var reward = Crawler.StepTo(Shown("MailPanel/Mails/MailItem/RewardItem"));
        Assert.True(crawler.Replays(nameof(ItemInfoPanel), [openMail, mail, claim, reward]));

        // A way that needs the claim itself ends there, and its note says that the mail no longer offers it.
        Assert.False(crawler.Replays(nameof(CurrencyReceivedPanel), [openMail, mail, claim with { isInPlace = false }]));
        Assert.Contains(crawler.report.notes, note => note.StartsWith($"{nameof(CurrencyReceivedPanel)}: the way there ends at \"领取\"")
            && note.EndsWith($"which {nameof(MailPanel)} no longer shows"));

        // The rows of a list share one path in the tree: the way takes the row by its own words, not the first row.
        var missions = Crawler.StepTo(Shown("MainViewPanel/Tabs/任务"));
        Assert.True(crawler.Replays("ActivityMissionPanel", [missions]));
        var hire = new Screen().sights.First(sight => sight.text == "招募1名队员").node;
        while (hire.name != "ActivityMissionItem") hire = hire.parent!;
        var toHire = Crawler.StepTo(hire.Subtree().First(node => node.name == "前往"));
        Assert.NotNull(toHire.landmark);
        Assert.True(crawler.Replays(nameof(HirePanel), [missions, toHire]));
    });

    private static Node Shown(string target) => new Screen().Match(target).First().node;
}
