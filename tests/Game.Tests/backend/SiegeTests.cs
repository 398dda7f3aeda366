/*
 * Runs four heavy-load scenarios at a small size, each with a fixed seed and a null writer that
 * swallows the log, and checks the totals each run returns.
 */
namespace Frostline.Game.Tests;

/// <summary>Short forms of <c>./dev siege</c>, against <c>./dev serve</c> in a process of its own.</summary>
public class SiegeTests
{
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.2)]
    public async Task AServerKilledMidPurchaseKeepsEveryAnsweredCallOnce(double dropShare)
    {
        var report = await new KillRun(kills: 4, players: 2, dropShare, seed: 7, TextWriter.Null).RunAsync();

        Assert.Equal((4, 1), (report.kills, report.startKills));
        Assert.True(report.purchases > 0);
        // Replies must be lost exactly when a share was asked for: 0.0 expects none, 0.2 at least
        // one.
        Assert.Equal(dropShare > 0, report.droppedReplies > 0);
        Assert.Empty(report.loggedErrors);
    }

    [Fact]
    public async Task EveryCommandRefusesMangledInputAnotherPlayersIdsAndNoToken()
    {
        var (cases, commands) = await new MangleRun(count: 400, seed: 1, TextWriter.Null).RunAsync();

        Assert.True(commands > 100);
        // The total has to pass the 400 requested cases plus one for each command, so neither part
        // can make it up alone.
        Assert.True(cases > 400 + commands);
    }

    [Fact]
    public async Task GuessersRegistrarsAndLongListsMeetTheLimitsWhileAPlayerPlaysOn()
    {
        var phases = await new FloodRun(guessers: 4, registrars: 2, TimeSpan.FromSeconds(3), seed: 9, TextWriter.Null).RunAsync();

        Assert.All(phases, phase => Assert.True(phase.calls > 0));
        // Some guesses must have gone unchecked, which shows that a limit was met. Phases are read
        // by index, so their order matters.
        Assert.True(phases[0].guesses > phases[0].guessesChecked);
        Assert.True(phases[1].registrations > 0);
        Assert.True(phases[3].lists > 0);
    }

    [Fact]
    public async Task ACrowdLosesNoUpdate() =>
        Assert.True(await new CrowdRun(players: 12, TimeSpan.FromSeconds(2), seed: 5, TextWriter.Null).RunAsync() > 0);
}
