namespace Frostline.Game;

/// <summary>
/// Draws the map of a chapter: the chapter's battlefield as a wide layered picture, and the road of its twenty levels
/// winding across the snow from left to right.
/// </summary>
public static class ChapterMap
{
    public const float Height = Stage.Height - Theme.HubTopHeight - Theme.BottomBarHeight;

    private const float Margin = 180;
    private const float Step = 150;
    private const float RoadTop = 470;
    private const float RoadSwing = 96;
    private const float Winding = 0.85f;

    // The battlefield's layers, raised by as much as the hub's top bar hides of the screen.
    private const float Lift = 60;

    public static float width => 2 * Margin + Step * (GameDefine.TOTAL_LEVEL_PER_CHAPTER - 1);

    /// <summary>How far below the map's top the lowest node of the road reaches, its lock included.</summary>
    public static float roadBottom =>
        Enumerable.Range(1, GameDefine.TOTAL_LEVEL_PER_CHAPTER).Max(level => NodeCentre(level).Y + ChapterPoint.ReachBelow(level));

    /// <summary>The name of the map of a map index, which is the chapter modulo ten: "Chapter01" to "Chapter10".</summary>
    public static string AddressOf(int resIndex) => $"Chapter{(resIndex == 0 ? 10 : resIndex):00}";

    /// <summary>Where the centre of a level's node lies, from the map's top left, y down.</summary>
    public static Vector2 NodeCentre(int level)
    {
        var i = level - 1;
        return new Vector2(Margin + Step * i, RoadTop + RoadSwing * MathF.Sin(i * Winding));
    }

    /// <summary>The place where a chapter is fought; the ten places come round again after the tenth chapter.</summary>
    public static string PlaceName(int chapter) => $"章节名{(chapter - 1) % 10 + 1}".Translate();

    public static Node Create(int resIndex)
    {
        var data = BattleMapData.ForChapter(resIndex == 0 ? 10 : resIndex);
        var map = new Node(AddressOf(resIndex)).Size(width, Height);
        foreach (var layer in data.layers) map.AddChild(Layer(layer));

        map.AddChild(Shade(Theme.night.WithAlpha(0.55f)).Height(220).DockBottom());
        var bridges = new Node("Bridges").Fill();
        map.AddChild(bridges);
        for (var level = 1; level < GameDefine.TOTAL_LEVEL_PER_CHAPTER; level++)
        {
            var (from, to) = (NodeCentre(level), NodeCentre(level + 1));
            var bridge = new Node($"Bridge{level}").Anchor(Anchors.topLeft);
            bridges.AddChild(bridge);
            bridge.Add<ChapterBridge>().Between(new Vector2(from.X, -from.Y), new Vector2(to.X, -to.Y));
        }

        var points = new Node("Points").Fill();
        map.AddChild(points);
        for (var level = 1; level <= GameDefine.TOTAL_LEVEL_PER_CHAPTER; level++)
        {
            var centre = NodeCentre(level);
            var point = Make(new ChapterPoint(isBoss: level == GameDefine.TOTAL_LEVEL_PER_CHAPTER));
            points.AddChild(point.Named($"Level{level}").Anchor(Anchors.topLeft, centre.X, -centre.Y).Pivot(Anchors.center));
        }

        map.Add<ChapterController>();
        return map;
    }

    private static Image Layer(BattleMapData.Layer layer)
    {
        var sprite = Assets.Sprite(layer.sprite);
        var image = Node.With(new Image(sprite) { mode = Image.Mode.Tile }, layer.sprite);
        return image.Height(sprite?.size.Y ?? 0).DockTop(layer.top - Lift);
    }
}
