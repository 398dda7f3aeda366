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
