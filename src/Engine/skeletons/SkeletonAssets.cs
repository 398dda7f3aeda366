/*
 * Registers loaders for the two suffixes, which must happen before a figure is requested. Loading
 * a figure pulls in its atlas through the same catalogue by name, and a missing atlas or file ends
 * in a FormatException.
 */
namespace Frostline.Engine;

/// <summary>Puts figures into the catalogue: a ".figure" file is a <see cref="SkeletonData"/>, an SVG also an atlas.</summary>
internal static class SkeletonAssets
{
    private const string FigureSuffix = ".figure";
    private const string AtlasSuffix = ".svg";

    public static void Register()
    {
        var (readFigure, readSvg) = (ReaderOf(FigureSuffix), ReaderOf(AtlasSuffix));
        Assets.AddFormat(AtlasSuffix, (name, _) => new SkeletonAtlas(name, readSvg));
        Assets.AddFormat(FigureSuffix, (name, _) => new SkeletonReader(readFigure, LoadAtlas).Read(name));
    }

    private static SkeletonAtlas LoadAtlas(string name) =>
        Assets.TryLoad<SkeletonAtlas>(name, out var atlas) ? atlas : throw new FormatException($"no atlas \"{name}\"");

    private static Func<string, string> ReaderOf(string suffix)
    {
        // The paths are listed once, during Register; of files that share a name, the first listed
        // is read.
        var paths = Assets.Files(suffix).ToLookup(Path.GetFileNameWithoutExtension);
        return name => File.ReadAllText(paths[name].FirstOrDefault() ?? throw new FormatException($"no file \"{name}{suffix}\""));
    }
}
