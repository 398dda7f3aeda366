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
}
