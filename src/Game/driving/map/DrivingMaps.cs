namespace Frostline.Game;

/// <summary>The map files in content/maps, by folder: begin, connectors, end and special.</summary>
public static class DrivingMaps
{
    public const string Suffix = ".map";

    public static void Register() =>
        Assets.AddFormat(Suffix, (address, path) => MapBlock.Parse(address, Path.GetFileName(Path.GetDirectoryName(path)) ?? "", File.ReadAllText(path)));

    public static List<MapBlock> Blocks(string kind) => [.. Assets.List<MapBlock>(kind).Order(StringComparer.Ordinal).Select(name => Assets.Load<MapBlock>(name)!)];
}
