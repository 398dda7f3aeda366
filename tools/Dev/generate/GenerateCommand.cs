/*
 * Runs the discovered content generators and writes the files whose text on disk is missing or
 * different.
 */
namespace Frostline.Dev;

/// <summary>Writes every generated content file that is out of date.</summary>
internal sealed class GenerateCommand : IDevCommand
{
    public string usage => "generate";

    public string summary => "rewrites the content files that come from generators";

    /// <summary>
    /// Evaluated lazily, so Run writes each file before the next is compared. Line endings are
    /// normalised first, so a checkout with CRLF does not count as stale.
    /// </summary>
    public static IEnumerable<GeneratedFile> StaleFiles() =>
        Discovery.CreateAll<IContentGenerator>()
            .SelectMany(generator => generator.Generate())
            .Where(file => !File.Exists(file.fullPath) || File.ReadAllText(file.fullPath).ReplaceLineEndings("\n") != file.text);

    public int Run(string[] args)
    {
        foreach (var file in StaleFiles())
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file.fullPath)!);
            File.WriteAllText(file.fullPath, file.text);
            Console.WriteLine($"wrote {file.path}");
        }

        return 0;
    }
}
