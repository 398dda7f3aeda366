/*
 * Builds the map for a run and sets the car down on it. Initialize clears the old map, lets
 * BuildDetectMap or BuildSpecialMap fill the map root and return the size in tiles, and fits the
 * walls and the camera to that size before it places the car. The block lists come filled from
 * BuildScene. The builders also set the start point, which GetStartPoint reads.
 */
namespace Frostline.Game;

public sealed partial class DrivingGameManager
{
    /// <summary>
    /// The parse throws unless the name has digits as its tenth and eleventh characters; "03" there
    /// gives 3.
    /// </summary>
    private const int DIFFICULTY_PREFIX = 9;

    private Car m_Car = null!;
    private Joystick m_InputJoystick = null!;
    private Node m_MapRoot = null!;
    private Camera2D m_Camera = null!;
    private PolygonCollider2D m_CameraCollider = null!;
    private EdgeCollider2D m_MapEdgeCollider = null!;
    private List<MapBlock> m_BeginMapBlocks = [];
    private List<MapBlock> m_ConnectorMapBlocks = [];
    private List<MapBlock> m_EndMapBlocks = [];
    private List<MapBlock> m_SpecialMaps = [];
    /// <summary>
    /// Null when the built map has no start point; GetStartPoint then falls back to (4.5, 2.5).
    /// </summary>
    private StartPoint? m_CurrentStartPoint;

    public Node mapRoot => m_MapRoot;

    public Camera2D cameraView => m_Camera;

    public IReadOnlyList<Vector2> mapOutline => m_MapEdgeCollider.points;

    /// <summary>The two digits after a connector's nine-letter prefix.</summary>
    public static int GetConnectorDifficultyRatio(MapBlock block) => int.Parse(block.name.AsSpan(DIFFICULTY_PREFIX, 2));

    /// <summary>Builds the map of the mode and puts the car on it.</summary>
    public void Initialize()
    {
        m_MapRoot.DestroyChildren();
        m_CurrentStartPoint = null;
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        if (gameMode != DrivingGameMode.SpeciaEvent) max = BuildDetectMap();
        else max = BuildSpecialMap();

        Vector2[] outline = [min, new(max.X, 0), max, new(0, max.Y), min];
        m_CameraCollider.points = outline;
        m_MapEdgeCollider.points = outline;
        // The view may run 136 / 80 = 1.7 tiles past the far end, which lets that end come down
        // below the HUD's bar.
        m_Camera.bounds = Rect.FromCorners(min, max + new Vector2(0, DrivingGamePanel.TOP_BAR_HEIGHT / ZOOM));

        m_Car.isDead = false;
        var (position, rotation) = (GetStartPoint(), 0f);
        if (gameMode == DrivingGameMode.SpeciaEvent)
        {
            var record = GameData.current.specialEventData;
            var saved = new Vector2(record.posX, record.posY);
            // A saved position of zero counts as none: the car then takes the start point and
            // rotation 0.
            if (saved != Vector2.Zero) (position, rotation) = (saved, record.rotation);
        }

        m_Car.SetPosition(position).Forget();
        m_Car.SetRotation(rotation);
        m_JoystickActiveCounter.Value = 0;
        m_Car.isMoveable = true;
        m_Camera.Snap();
    }

    private Vector2 BuildDetectMap()
    {
        // Blocks are stacked upward, 16 tiles each: with 3 levels, begin stands at y 0, the
        // connectors at 16, 32 and 48, the end at 64, and the size is 9 by 80.
        var size = SINGLE_MAP_BLOCK_SIZE;
        var levelCount = surfaceDetectData.levelCount;
        if (Rng.source.RandomElement(m_BeginMapBlocks) is { } begin)
        {
            m_CurrentStartPoint = MapBuilder.Build(begin, m_MapRoot, Vector2.Zero).GetInChildren<StartPoint>();
        }

        if (m_ConnectorMapBlocks.Count > 0)
        {
            // Relies on the list being sorted by ratio, as BuildScene leaves it: the first is the
            // lowest, the last the cap.
            var difficulty = GetConnectorDifficultyRatio(m_ConnectorMapBlocks[0]);
            var maxDifficulty = GetConnectorDifficultyRatio(m_ConnectorMapBlocks[^1]);
            for (var i = 0; i < levelCount; i++)
            {
                var same = m_ConnectorMapBlocks.Where(block => GetConnectorDifficultyRatio(block) == difficulty).ToList();
                if (Rng.source.RandomElement(same) is { } connector)
                {
                    var built = MapBuilder.Build(connector, m_MapRoot, new Vector2(0, size.y * (i + 1)));
                    if (i == 0 && built.GetInChildren<MapTreasureBox>(includeInactive: true) is { } firstBox) firstBox.node.SetActive(false);
                }

                // Never falls from one level to the next, and stops at the cap: from 4 with a cap
                // of 5, a roll of 2 gives 5.
                difficulty = Math.Min(maxDifficulty, difficulty + Rng.source.Next(3));
            }
        }

        if (Rng.source.RandomElement(m_EndMapBlocks) is { } end) MapBuilder.Build(end, m_MapRoot, new Vector2(0, size.y * (levelCount + 1)));
        return new Vector2(size.x, size.y * (levelCount + 2));
    }

    private Vector2 BuildSpecialMap()
    {
        if (m_SpecialMaps.Count == 0) return Vector2.Zero;

        // Ids count from 1 and are clamped to the list: with 3 maps, id 1 takes index 0 and id 9
        // takes index 2.
        var map = m_SpecialMaps[Math.Clamp(specialEventId - 1, 0, m_SpecialMaps.Count - 1)];
        var built = MapBuilder.Build(map, m_MapRoot, Vector2.Zero);
        m_CurrentStartPoint = built.GetInChildren<StartPoint>();
        return built.Find(MapBuilder.GroundName)?.Get<TileMap>() is { } ground ? new Vector2(ground.size.x, ground.size.y) : Vector2.Zero;
    }
}
