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

            var (day, record) = (report.days[0], GameData.current);
            Assert.True(record.topChapter > 1 || record.topLevel >= 5, report.ToString());
            Assert.True(record.topChapter == 1 && day.levelsLost > 0 && day.stuckMinutes > 0, report.ToString());
            Assert.Equal(report.guideSquad, day.heroes);
        });
}
