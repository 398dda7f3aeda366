/*
 * Turns the command line into one call of FigureSheets, which writes the PNG named by the first
 * argument.
 */
namespace Frostline.Dev;

/// <summary>Previews figures while they are being drawn.</summary>
public sealed class FiguresCommand : IDevCommand
{
    public string usage => "figures FILE.png [PATTERN] [--zoom N] [--strips]";

    public string summary => "draws the figures whose name or folder matches, standing or as strips of their animations";

    public int Run(string[] args)
    {
        if (args.Length == 0) return 2;

        using var stage = new Stage(new VirtualClock(DateTimeOffset.UnixEpoch), seed: 0);
        Assets.Mount(ContentFolder.path);
        // An option in second place means no pattern was given, and the empty pattern matches
        // every figure. A "--zoom" without a value falls back to 1.5.
        var pattern = args is [_, var word, ..] && !word.StartsWith("--") ? word : "";
        var zoom = args.SkipWhile(arg => arg != "--zoom").Skip(1).Select(float.Parse).FirstOrDefault(1.5f);
        var figures = FigureSheets.Matching(pattern);
        if (args.Contains("--strips")) FigureSheets.SaveStrips(args[0], figures, zoom);
        else FigureSheets.SaveLineUp(args[0], figures, zoom);
        return 0;
    }
}
