namespace Frostline.Game;

/// <summary>The way a patrol robot goes, in its robot's units: an open line it goes back and forth on, or a loop.</summary>
public sealed class PatrolPath : Component
{
    private SplinePath m_Path = new([Vector2.Zero], isClosed: false);

    public IReadOnlyList<Vector2> points { get; private set; } = [Vector2.Zero];

    public bool isClosedLoop { get; private set; }

    public SplinePath path => m_Path;

    /// <summary>Raised after the path's points change.</summary>
    public event Action? OnPathUpdated;

    public void SetPoints(IReadOnlyList<Vector2> points, bool isClosed)
    {
        (this.points, isClosedLoop) = (points, isClosed && points.Count > 2);
        m_Path = new SplinePath(points, isClosedLoop);
        OnPathUpdated?.Invoke();
    }
}
