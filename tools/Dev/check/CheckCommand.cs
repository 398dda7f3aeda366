/*
 * Mounts the content, runs the discovered checks against one shared report, then prints the
 * problems to standard error and a count to standard output. The exit code is 0 only if nothing
 * was reported, so scripts can rely on it.
 */
namespace Frostline.Dev;

/// <summary>Loads all content with the game's own loaders and lists what is broken.</summary>
internal sealed class CheckCommand : IDevCommand
{
    public string usage => "check";

    public string summary => "names the file and row of each broken reference or constraint in the content";

    public int Run(string[] args)
    {
        var report = new CheckReport();
        var loading = report.At("content");
        // Both log hooks are set before mounting, so that errors logged while the content loads
        // count as problems too.
        Log.OnMessage += entry => loading.Require(entry.type is LogType.Info or LogType.Warning, entry.message);
        SharedLog.error = message => loading.Fail(message.Split('\n')[0]);
        loading.Try(() => Assets.Mount(ContentFolder.path));

        var checks = Discovery.CreateAll<IContentCheck>();
        foreach (var check in checks) report.At(check.GetType().Name).Try(() => check.Run(report));

        foreach (var problem in report.problems) Console.Error.WriteLine(problem);
        Console.WriteLine($"{checks.Count} content checks, {report.problems.Count} problems");
        return report.problems.Count == 0 ? 0 : 1;
    }
}
