/*
 * Tests the host in which game scenarios run. Each test hands Scenario.bare.Play one or two
 * callbacks, which drive the game and either assert inside or carry values out through captured
 * locals to be checked afterwards. Two callbacks in one Play are a launch and a restart, so the
 * second one sees only what survived.
 */
using Xunit.Sdk;

namespace Frostline.Game.Tests;

public class ScenarioTests
{
    [Fact]
    public void ARestartKeepsTheDataFolderAndTheClockButNoStatics()
    {
        DateTimeOffset closedAt = default;
        Scenario.bare.Play(
            game =>
            {
                File.WriteAllText(Path.Combine(AppEnvironment.dataFolder, "note"), "kept");
                Audio.effects.muted = true;
                game.Script("clock 3600");
                closedAt = WallClock.utcNow;
            },
            game =>
            {
                Assert.Equal("kept", File.ReadAllText(Path.Combine(AppEnvironment.dataFolder, "note")));
                Assert.False(Audio.effects.muted);
                Assert.Equal(closedAt, WallClock.utcNow, TimeSpan.FromSeconds(1));
            });
        // Shows that the first callback ran and read a real time, since two default values would
        // have compared equal above.
        Assert.NotEqual(default, closedAt);
    }

    [Fact]
    public void ALoggedErrorFailsTheScenarioUnlessItIsAllowed()
    {
        var failure = Assert.Throws<FailException>(() => Scenario.bare.Play(game =>
        {
            game.AllowError("expected");
            Log.Error("an expected error");
            game.Frames();
            // The count in the message proves that the allowed error was recorded too: one error
            // before this line gives "a surprise after 1".
            Log.Error($"a surprise after {game.errors.Count}");
        }));
        Assert.Contains("a surprise after 1", failure.Message);
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        Assert.Equal(Run(seed: 7), Run(seed: 7));
        Assert.NotEqual(Run(seed: 7), Run(seed: 8));

        static string Run(int seed)
        {
            var story = "";
            Scenario.bare.With($"--seed={seed}").Play(game =>
            {
                game.Await(Task.WhenAll(Enumerable.Range(0, 20).Select(async actor =>
                {
                    await Wait.Seconds(Rng.value);
                    // Random.Shared isn't seeded, so this real delay differs from run to run, and
                    // equal stories mean that neither the order nor the clock depends on it.
                    await Wait.External(() => Task.Delay(Random.Shared.Next(5)));
                    story += $"{actor} at {WallClock.utcNow:O} rolls {Rng.value}\n";
                })));
            });
            return story;
        }
    }
}
