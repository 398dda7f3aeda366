/*
 * Builds the node tree of one map block. Build loads the rows into a tile map, derives the rock,
 * ice and snow colliders from it through Area, then walks the cells and places a piece wherever a
 * tile calls for one. Plain pieces come from Piece, robots and event tiles from their own placers.
 * The finished root joins the parent last, after every piece has its id, name and settings.
 */
namespace Frostline.Game;

/// <summary>Turns a map file into a block of the drive: ground picture, solid rocks, ice and snow, and the pieces on it.</summary>
public static class MapBuilder
{
    public const string GroundName = "Ground";

    /// <summary>
    /// Slightly under the one-unit cell, so the triggers of neighbouring pieces keep a gap of 0.1.
    /// </summary>
    private const float PieceSize = 0.9f;

    /// <summary>A static body at <paramref name="origin"/> holding everything of the block; its tile map is the child "Ground".</summary>
    public static Node Build(MapBlock block, Node parent, Vector2 origin)
    {
        var root = new Node(block.name) { localPosition = origin };
        root.Add(new Rigidbody2D { bodyType = RigidbodyType2D.Static });

        var groundNode = new Node(GroundName, root);
        var tiles = groundNode.Add<TileMap>();
        tiles.SetRows(block.rows);
        groundNode.Add(new TerrainPainter(block));

        // Only rocks block the car; ice and snow are triggers that it drives through and that
        // their terrain components act on.
        var rocks = Area("Rocks", root, tiles, Tiles.IsSolid, isTrigger: false);
        rocks.Get<CompositeCollider2D>()!.friction = 0.1f;
        Area("Ice", root, tiles, Tiles.IsIce, isTrigger: true).Add<IceTerrain>();
        Area("Snow", root, tiles, Tiles.IsSnow, isTrigger: true).Add<SnowTerrain>();

        var index = 0;
        foreach (var (x, y, tile) in tiles.Cells())
        {
            // Pieces sit in the middle of their cell: cell (3, 5) gives (3.5, 5.5) within the
            // block.
            var at = new Vector2(x + 0.5f, y + 0.5f);
            // Robots are matched by a test, so that arm must stay ahead of the catch-all, which
            // passes the remaining tiles to EventTiles and may yield null.
            Component? piece = tile switch
            {
                Tiles.Start => Piece<StartPoint>(root, at, trigger: false),
                Tiles.Goal => Piece<EndPoint>(root, at, trigger: true),
                Tiles.Box => Piece<MapTreasureBox>(root, at, trigger: true),
                Tiles.Crystal => Piece<USTCItem>(root, at, trigger: true),
                Tiles.SmallHeart => Piece<SmallHeart>(root, at, trigger: true),
                Tiles.BigHeart => Piece<BigHeart>(root, at, trigger: true),
                _ when Tiles.IsRobot(tile) => RobotTiles.Place(root, tile, (x, y), block.SettingsAt(x, y)),
                _ => EventTiles.Place(root, tile, at),
            };

            // The id comes from block name and cell, such as "name:3,5", so it is the same at each
            // build; moving the piece or renaming the block changes it.
            if (piece is ComponentBase component) component.uuid = $"{block.name}:{x},{y}";
            if (piece is MapTreasureBox box) box.level = block.SettingsAt(x, y).Word("level", MapTreasureBox.Level.Low);
            // The index grows only for placed pieces, so names are numbered without gaps across
            // all types.
            if (piece != null) piece.node.name = $"{piece.GetType().Name}{index++}";
        }

        // Runs after the loop because it works on the pieces already placed under the root.
        if (block.kind == MapBlock.Special) EventTiles.Number(root, block.name);
        root.SetParent(parent);
        return root;
    }

    /// <summary>
    /// One composite collider takes the outlines of all cells that the test accepts, instead of a
    /// collider per cell.
    /// </summary>
    private static Node Area(string name, Node root, TileMap tiles, Func<char, bool> isChosen, bool isTrigger)
    {
        var area = new Node(name, root);
        area.Add(new CompositeCollider2D { paths = tiles.Outlines(isChosen), isTrigger = isTrigger });
        return area;
    }

    private static T Piece<T>(Node root, Vector2 at, bool trigger) where T : Component, new()
    {
        var node = new Node(typeof(T).Name, root) { localPosition = at };
        if (trigger) node.Add(new BoxCollider2D { size = new Vector2(PieceSize), isTrigger = true });
        return node.Add(new T());
    }
}
