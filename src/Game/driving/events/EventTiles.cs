namespace Frostline.Game;

/// <summary>The letters that only a special event's map uses, and the pieces they stand for.</summary>
public static class EventTiles
{
    public const char Supply = 'U';
    public const char Amplification = 'A';
    public const char Dialogue = 'D';

    private const float PieceSize = 0.9f;

    /// <summary>A digit is an encounter, and the digit is its index.</summary>
    public static bool IsBattlePoint(char tile) => tile is >= '1' and <= '9';

    public static bool IsKnown(char tile) => IsBattlePoint(tile) || tile is Supply or Amplification or Dialogue;

    /// <summary>The piece of an event letter at a cell's centre, or none for any other letter.</summary>
    public static Component? Place(Node root, char tile, Vector2 at)
    {
        if (IsBattlePoint(tile))
        {
            var point = Piece<BattlePoint>(root, at, trigger: false);
            point.index = tile - '0';
            return point;
        }

        return tile switch
        {
            Supply => Piece<SupplyBox>(root, at, trigger: true),
            Amplification => Piece<AmplificationBox>(root, at, trigger: true),
            Dialogue => Piece<DialogueTrigger>(root, at, trigger: true),
            _ => null,
        };
    }

    /// <summary>Boxes and dialogues are numbered from the bottom row up, left to right, as the cells are laid.</summary>
    public static void Number(Node root, string mapName)
    {
        var box = 0;
        foreach (var treasure in root.GetAllInChildren<MapTreasureBox>(includeInactive: true)) treasure.index = ++box;

        var eventNumber = int.TryParse(new string([.. mapName.Where(char.IsDigit)]), out var number) ? number : 0;
        var plot = 0;
        foreach (var dialogue in root.GetAllInChildren<DialogueTrigger>(includeInactive: true)) dialogue.plotId = eventNumber * 100 + ++plot;
    }

    private static T Piece<T>(Node root, Vector2 at, bool trigger) where T : Component, new()
    {
        var node = new Node(typeof(T).Name, root) { localPosition = at };
        node.Add(new BoxCollider2D { size = new Vector2(PieceSize), isTrigger = trigger });
        return node.Add(new T());
    }
}
