/*
 * Checks that DebugLogConsole picks, among commands sharing a name, the form whose parameters fit
 * the number and type of the words typed. The commands are registered in shared static state, so
 * the test removes them again even when an assertion fails.
 */
namespace Frostline.Game.Tests;

public class DebugLogConsoleTests
{
    /// <summary>
    /// Repeated spaces count as one, and enum words match by name in any case or by number: "1"
    /// gives First, while 7, which names no member, is refused.
    /// </summary>
    [Theory]
    [InlineData("give 409010", true, "give 409010 x1")]
    [InlineData("give   409010   3 ", true, "give 409010 x3")]
    [InlineData("give 409010 3 4", false, "")]
    [InlineData("give", false, "")]
    [InlineData("give many", false, "")]
    [InlineData("reset", true, "reset None")]
    [InlineData("reset all", true, "reset All")]
    [InlineData("reset 1", true, "reset First")]
    [InlineData("reset 7", false, "")]
    [InlineData("nothing 1", false, "")]
    [InlineData("", false, "")]
    public void ALineRunsTheFormWhoseArgumentsItsWordsCanBe(string line, bool runs, string effect)
    {
        var done = "";
        DebugLogConsole.AddCommand("give", "", (int id) => done = $"give {id} x1");
        DebugLogConsole.AddCommand("give", "", (int id, int count) => done = $"give {id} x{count}");
        DebugLogConsole.AddCommand("reset", "", () => done = "reset None");
        DebugLogConsole.AddCommand("reset", "", (SkipType skip) => done = $"reset {skip}");
        try
        {
            // The tuple is evaluated left to right, so the line runs before its effect is read.
            Assert.Equal((runs, effect), (DebugLogConsole.ExecuteCommand(line), done));
        }
        finally
        {
            DebugLogConsole.RemoveCommand("give");
            DebugLogConsole.RemoveCommand("reset");
        }

        Assert.False(DebugLogConsole.HasCommand("give") || DebugLogConsole.HasCommand("reset"));
    }
}
