using System.Text.Json;

namespace Frostline.Dev;

/// <summary>Every icon recipe can be drawn, and no two things look the same.</summary>
internal sealed class IconCheck : IContentCheck
{
    private const float DraftDensity = 0.1f;

    public void Run(CheckReport report)
    {
        var owners = new Dictionary<string, string>();
        foreach (var path in Assets.Files(IconSprites.Suffix))
        {
            foreach (var (address, recipe) in IconSprites.Read(path))
            {
                var at = report.At($"{Path.GetRelativePath(ContentFolder.path, path)}, \"{address}\"");
                at.Try(() => Assets.Sprite(address)?.Rasterize(DraftDensity));
                var look = JsonSerializer.Serialize(recipe);
                if (!owners.TryAdd(look, address)) at.Fail($"looks the same as \"{owners[look]}\"");
            }
        }
    }
}
