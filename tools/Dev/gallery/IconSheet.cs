namespace Frostline.Dev;

/// <summary>The art and icons side by side, a sheet for each folder of drawings and each icon file.</summary>
public sealed class IconSheet : IGallerySheet
{
    public string name => "icons";

    public void Draw(Gallery gallery)
    {
        var art = Path.Combine(ContentFolder.path, "art") + Path.DirectorySeparatorChar;
        var folders = Assets.Files(".svg").Where(path => path.StartsWith(art, StringComparison.Ordinal))
            .Select(path => Path.GetFileName(Path.GetDirectoryName(path))!);
        var iconFiles = Assets.Files(IconSprites.Suffix).Select(path => Path.GetFileName(path)[..^IconSprites.Suffix.Length]);
        foreach (var key in folders.Concat(iconFiles).Distinct().Order(StringComparer.Ordinal))
        {
            gallery.File(key, file => SheetCommand.Draw(file, Assets.List<Sprite>(key)));
        }
    }
}
