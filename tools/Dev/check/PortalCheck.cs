namespace Frostline.Dev;

/// <summary>The time portal's levels count up from 1 (a player starts at 0), and each asks for some experience.</summary>
internal sealed class PortalCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        report.Counts((TimePortalConfig row) => row.level, 1, 1);
        foreach (var (row, at) in report.Rows<TimePortalConfig>()) at.Require(row.exp >= 1, "asks for no experience");
    }
}
