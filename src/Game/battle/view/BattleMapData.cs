using Newtonsoft.Json;

namespace Frostline.Game;

/// <summary>One "*.battlemap.json" file: a battlefield's layers from back to front.</summary>
public sealed record BattleMapData(string name, IReadOnlyList<BattleMapData.Layer> layers)
{
    /// <summary>All battlefields in the order of their paths, which is the order that the chapters cycle through.</summary>
    public static IReadOnlyList<BattleMapData> all => field ??=
        [.. Assets.Files(".battlemap.json").Select(path => JsonConvert.DeserializeObject<BattleMapData>(File.ReadAllText(path))!)];

    public static BattleMapData ForChapter(int chapter) => all[Math.Max(chapter - 1, 0) % all.Count];

    /// <param name="sprite">Drawn at its own size and repeated sideways.</param>
    /// <param name="top">Canvas units from the top of the screen.</param>
    /// <param name="scrollDelta">The share of the sprite's width that passes between two waves.</param>
    public sealed record Layer(string sprite, float top, float scrollDelta);
}
