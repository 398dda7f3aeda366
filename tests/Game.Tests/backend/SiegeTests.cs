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

        Assert.Equal(4, report.kills);
        Assert.True(report.purchases > 0);
        Assert.Equal(dropShare > 0, report.droppedReplies > 0);
        Assert.Empty(report.loggedErrors);
    }
}
