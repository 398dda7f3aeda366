namespace Frostline.Game.Tests;

/// <summary>The opening as the scripted free player meets it; <c>./dev freeplay</c> plays the whole week.</summary>
public sealed class FreePlayTests
{
    /// <summary>The squad that the guide leaves wins the first five levels, and without upgrades it stops in chapter 1.</summary>
    [Fact]
    public void TheGuidesSquadWinsTheFirstLevelsAndANeverUpgradedSquadStopsBeforeChapterTwo() =>
        Scenario.With("--Server:NewAccount:SkipGuide=false").Play(game =>
        {
            var report = new FreePlayer(game, new PlayPlan(PlayStyle.NeverUpgrading, days: 1, minutesPerDay: 60)).Play();
            Assert.True(report.failure == null, report.ToString());

            Assert.All(report.Verdicts(), verdict => Assert.True(verdict.holds, $"{verdict.claim}\n{report}"));

            // It was the loss that stopped the squad, and the squad stayed as the guide had left it.
            var day = report.days[0];
            Assert.True(day.levelsLost > 0 && day.stuckMinutes > 0, report.ToString());
            Assert.Equal(report.guideSquad, day.heroes);
        });
}
