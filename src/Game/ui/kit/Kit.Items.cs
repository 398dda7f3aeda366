namespace Frostline.Game;

public static partial class Kit
{
    /// <summary>
    /// A square in the colour of a rarity, with the stars along its foot. The content lies between back and rim.
    /// </summary>
    public static RarityItem RarityFrame(float size, params IEnumerable<SceneObject?> content) =>
        RarityFrame(size, size, content);

    public static RarityItem RarityFrame(float width, float height, params IEnumerable<SceneObject?> content)
    {
        var back = Stretched("Cell_Back").Fill(1);
        var rim = Stretched("Cell_Frame").Fill();
        var stars = StarRows(Math.Clamp(width * 0.21f, 16, 32), out var small, out var big);
        rim.detailScale = Math.Min(1, width / 128);
        return Stack(back).Children(content).Children(rim, stars.Anchor(Anchors.bottom, 0, -Space.xs))
            .Size(width, height).Named("Rarity").Add(new RarityItem([back, rim], small, big));
    }

    /// <summary>The stars of a rarity alone. Any graphics given take its colour.</summary>
    public static RarityItem Stars(float size = 32, params Graphic[] tinted) =>
        StarRows(size, out var small, out var big).Add(new RarityItem(tinted, small, big));

    /// <summary>Reward cells side by side, centred, and on further lines if they must.</summary>
    public static RewardList RewardRow(float cellSize = Theme.CellSize, Justify justify = Justify.Center) =>
        Make(new RewardList(cellSize, justify));

    public static RewardItem RewardCell(float size = Theme.CellSize) => Make(new RewardItem(size));

    public static HeroPortrait Portrait(float size = 128) => Make(new HeroPortrait(size));

    /// <summary>The four balances along the top edge. It is opaque, so the hub's own strip may lie exactly on it.</summary>
    public static CurrencyBar CurrencyStrip() => Make<CurrencyBar>();

    private static Node StarRows(float size, out Node small, out Node big)
    {
        Node StarRow(string sprite) =>
            CenteredRow(-size * 0.16f,
                Enumerable.Range(0, RarityItem.StarsPerRow).Select(_ => Picture(sprite, size).Active(false)));

        return Stack(small = StarRow("Star_Small"), big = StarRow("Star_Big")).Height(size).Named("Stars");
    }
}
