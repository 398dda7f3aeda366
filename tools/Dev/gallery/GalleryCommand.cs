using System.Diagnostics;
using Frostline.Desktop;

namespace Frostline.Dev;

/// <summary>Draws every gallery sheet, each in a process of its own.</summary>
internal sealed class GalleryCommand : IDevCommand
{
    public string usage => "gallery DIR [SHEET[/PICTURE]]";

    public string summary => "a PNG of every panel and popup, and sheets of figures, effects and icons";

    public int Run(string[] args)
    {
        var sheets = Discovery.CreateAll<IGallerySheet>();
        if (args.Length is not (1 or 2) || args[0].StartsWith('-'))
        {
            // Asked for help, or given an option: nothing is drawn into a folder named like one.
            Console.Error.WriteLine($"sheets: {string.Join(", ", sheets.Select(sheet => sheet.name))}");
            return Program.Usage(this);
        }

        var (folder, filter) = (args[0], args.ElementAtOrDefault(1) ?? "");
        var steps = filter.Split('/', 2);
        if (sheets.FirstOrDefault(sheet => sheet.name == steps[0]) is { } named)
        {
            return Draw(named, folder, steps.ElementAtOrDefault(1) ?? "");
        }

        // A filter that names no sheet is looked for among the pictures of all.
        var failures = sheets.AsParallel().Count(sheet => !DrawInNewProcess(folder, $"{sheet.name}/{filter}"));
        return failures > 0 ? 1 : 0;
    }

    private static int Draw(IGallerySheet sheet, string folder, string filter)
    {
        using var game = new Driver(LaunchSettings.Load(sheet.options));
        var gallery = new Gallery(game, Path.Combine(folder, sheet.name), filter);
        try
        {
            sheet.Draw(gallery);
        }
        catch (StepFailedException failure)
        {
            Console.Error.WriteLine($"{sheet.name}: {failure.Message}");
            return 1;
        }

        return gallery.failures > 0 ? 1 : 0;
    }

    private static bool DrawInNewProcess(string folder, string filter)
    {
        using var process = Process.Start("dotnet", [typeof(GalleryCommand).Assembly.Location, "gallery", folder, filter]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
