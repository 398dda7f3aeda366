/*
 * Moves the figure's node along a child PatrolPath while the robot's own node stays put. Awake
 * finds the path and subscribes to its changes; FixedUpdate then advances a travelled distance,
 * places the figure there and turns it by the step just made. The path's shape decides whether
 * that distance wraps after one length or after a trip there and back. Without a path the robot
 * stands still.
 */
namespace Frostline.Game;

/// <summary>A robot that keeps going along its path, round a loop or back and forth, facing where it goes.</summary>
public sealed class PatrolRobot : RobotBase
{
    public enum PatrolMoveType { Loop, Reverse }

    /// <summary>Below this share of sideways motion it faces up or down.</summary>
    private const float SidewaysLimit = 0.1f;

    private RobotPainter m_Figure = null!;
    private PatrolPath? m_Path;
    private Node? m_MoveableTransform;
    private Collider2D? m_FigureCollider;
    private float m_DistanceTravelled;
    private PatrolMoveType m_PatrolMoveType;

    public float moveSpeed { get; set; } = 2;

    public PatrolMoveType patrolMoveType => m_PatrolMoveType;

    public float distanceTravelled => m_DistanceTravelled;

    /// <summary>Where the figure is, in the robot's units.</summary>
    public Vector2 figurePosition => m_MoveableTransform?.localPosition ?? Vector2.Zero;

    public override Direction direction
    {
        get => base.direction;
        // Needs m_Figure, which OnAttach creates, so a direction can be set only after the robot
        // is on a node.
        set
        {
            base.direction = value;
            m_Figure.view = value switch
            {
                Direction.Up => RobotPainter.View.Up,
                Direction.Down => RobotPainter.View.Down,
                _ => RobotPainter.View.Left,
            };
            m_Figure.flipX = value is Direction.Right or Direction.Up;
        }
    }

    public void RefreshMoveType() => m_PatrolMoveType = m_Path is { isClosedLoop: true } ? PatrolMoveType.Loop : PatrolMoveType.Reverse;

    public void OnPathUpdated()
    {
        if (m_Path == null) return;

        // Carries on from the point of the new path nearest the figure, instead of jumping to its
        // start.
        m_DistanceTravelled = m_Path.path.GetClosestDistanceAlongPath(figurePosition);
        RefreshMoveType();
    }

    protected override void OnAttach() => m_Figure = AddFigure(RobotPainter.Kind.Patrol);

    protected override void Awake()
    {
        base.Awake();
        m_Path = node.GetInChildren<PatrolPath>(includeInactive: true);
        m_MoveableTransform = m_Figure.node;
        m_FigureCollider = m_Figure.node.Get<Collider2D>();
        if (m_Path != null) m_Path.OnPathUpdated += OnPathUpdated;
        // Points set before Awake raised their event with no subscriber here, so the type is read
        // directly.
        RefreshMoveType();
        // Not a no-op: the setter applies the current direction to the figure's view and
        // mirroring.
        direction = direction;
    }

    protected override void OnDestroy()
    {
        if (m_Path != null) m_Path.OnPathUpdated -= OnPathUpdated;
    }

    protected override void FixedUpdate()
    {
        if (m_Path == null || m_MoveableTransform == null) return;

        var end = m_PatrolMoveType == PatrolMoveType.Loop ? EndOfPath.Loop : EndOfPath.Reverse;
        var from = m_Path.path.GetPointAtDistance(m_DistanceTravelled, end);
        m_DistanceTravelled += Time.FixedDeltaTime * moveSpeed;
        // Going there and back covers the path twice: a length of 3 gives a lap of 6, and a
        // distance of 6.5 wraps to 0.5.
        var lap = end == EndOfPath.Loop ? m_Path.path.length : 2 * m_Path.path.length;
        if (lap > 0 && m_DistanceTravelled > lap) m_DistanceTravelled -= lap;
        var to = m_Path.path.GetPointAtDistance(m_DistanceTravelled, end);
        m_MoveableTransform.localPosition = to;

        // The body's trigger lies on the block's body, so it is laid again where the figure now is.
        m_FigureCollider?.Refresh();
        // A step under 0.0001 units has no usable heading, and normalizing a zero vector gives
        // NaN; the old direction stays.
        if (Vector2.DistanceSquared(from, to) < 1e-8f) return;

        var heading = Vector2.Normalize(to - from);
        // Sideways needs a vertical share below 0.1, so a diagonal heading such as (0.8, 0.6)
        // faces Up.
        direction = MathF.Abs(heading.Y) < SidewaysLimit ? heading.X < 0 ? Direction.Left : Direction.Right : heading.Y > 0 ? Direction.Up : Direction.Down;
    }
}
