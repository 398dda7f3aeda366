/*
 * Checks the computer-run rivals: every server must build the same roster in the same order of
 * strength, and days on which the server was off must give the same points as days it lived
 * through. Both tests compare two worlds, each made by FreshWorld from an empty folder and the
 * same starting time.
 */
namespace Frostline.Server.Tests;

public sealed class RivalsTests : ServerTest
{
    [Fact]
    public void TheRosterIsTheSameOnEveryServerAndGrowsStrongerWithItsStrength()
    {
        var first = world.Run(call => Rivals.ByStrength(call).Select(PlayerSnapshots.Take).ToList());
        FreshWorld();
        var second = world.Run(call => Rivals.ByStrength(call).Select(PlayerSnapshots.Take).ToList());
        Assert.Equal(GameJson.Serialize(first), GameJson.Serialize(second));

        Assert.Equal(Rivals.roster.Count, first.Count);
        foreach (var rival in first)
        {
            Assert.All(rival.team, hero => Assert.True(hero is { level: >= GameDefine.INIT_ARENA_LEVEL }));
            // As many different base careers as there are places in a battle, so each team is full
            // and repeats none.
            Assert.Equal(GameDefine.MAX_BATTLE_UNIT_COUNT, rival.team.Select(hero => hero!.careerConfig.baseCareer).Distinct().Count());
            Assert.All(rival.team, hero => Assert.Contains(hero!.equipments, piece => piece != null));
        }

        // Strongest first, each under its own bonus levels; neighbours may swap on their rolls, but not across three places.
        var strengths = first.ConvertAll(rival => rival.CalculateCE(default));
        // Comparing each rival with the one three places below leaves room for near neighbours to
        // swap.
        Assert.All(Enumerable.Range(0, strengths.Count - 3), index => Assert.True(strengths[index] > strengths[index + 3]));
        Assert.True(strengths[0] > strengths[^1] * 5);
    }

    [Fact]
    public void RivalsLiveTheDaysTheServerWasOffAsIfItHadRun()
    {
        var daily = Points(days: 8, step: 1);
        var asleep = Points(days: 8, step: 8);
        Assert.Equal(daily, asleep);
        // The equality above would also hold if catching up did nothing, so the points must have
        // moved away from the home points as well.
        Assert.NotEqual(world.Run(call => Rivals.roster.Select(profile => profile.homePoint).Reverse().ToList()), asleep);
    }

    /// <summary>The rivals' points in a new world after some days, asked every <paramref name="step"/> days.</summary>
    private List<int> Points(int days, int step)
    {
        FreshWorld();
        // The first call fixes the day from which the rivals start, before any time passes.
        world.Run(Rivals.CatchUp);
        // The step should divide the days: 8 days in steps of 3 would advance 9.
        for (var passed = 0; passed < days; passed += step)
        {
            clock.Advance(days: step);
            world.Run(Rivals.CatchUp);
        }

        return world.Run(call => Rivals.ByStrength(call).Select(rival => rival.player.jointTrainingData.point).ToList());
    }

    private void FreshWorld()
    {
        // The server has to let go of its database before the folder can be deleted. The clock
        // then returns to its starting time, so that both worlds begin on the same day.
        Restart();
        Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        clock.now = new TestClock().now;
    }
}
