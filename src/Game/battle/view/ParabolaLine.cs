namespace Frostline.Game;

/// <summary>Bends a line effect into an arc between two moving nodes.</summary>
public sealed class ParabolaLine : Component, IPoolable
{
    private const string LINE_FX = "ParabolaLineFX";
    private const int SEGMENT_COUNT = 20;

    private readonly Vector2[] m_Points = new Vector2[SEGMENT_COUNT];

    public Node? beginPoint { get; set; }
    public Node? endPoint { get; set; }

    /// <summary>How far the curve's control point lies above the middle, in world units.</summary>
    public float centerPoint { get; set; } = 0.1f;

    public static ParabolaLine? Spawn(BattleExecuter executer, Color color)
    {
        var line = executer.SpawnEffect(LINE_FX, Vector2.Zero);
        line?.Get<Effect>()?.color = color;
        return line?.GetOrAdd<ParabolaLine>();
    }

    /// <summary>Fills <paramref name="points"/> with a quadratic curve that leaves out its start and includes its end.</summary>
    public static void GetBezierList(Vector2 start, Vector2 control, Vector2 end, Span<Vector2> points)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var t = (i + 1f) / points.Length;
            points[i] = (1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end;
        }
    }

    public void OnDespawned() => (beginPoint, endPoint) = (null, null);

    protected override void LateUpdate()
    {
        if (beginPoint is null || endPoint is null) return;

        var (begin, end) = (beginPoint.position, endPoint.position);
        GetBezierList(begin, (begin + end) / 2 + new Vector2(0, centerPoint), end, m_Points);
        node.Get<Effect>()?.SetLine(m_Points);
    }
}
