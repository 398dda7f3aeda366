namespace Frostline.Engine;

/// <summary>A rectangle around the node's pivot.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = Vector2.One;

    protected override IEnumerable<Vector2[]> Outlines()
    {
        var half = size / 2;
        yield return [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
    }
}

/// <summary>A closed area, convex or not, through points set at run time.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public IReadOnlyList<Vector2> points
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = [];

    protected override IEnumerable<Vector2[]> Outlines()
    {
        yield return [.. points];
    }
}

/// <summary>An open line through points set at run time; it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public IReadOnlyList<Vector2> points
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = [];

    protected override bool isArea => false;

    protected override IEnumerable<Vector2[]> Outlines()
    {
        yield return [.. points];
    }
}

/// <summary>Many areas that act as one collider, such as the solid cells of a tile map.</summary>
public sealed class CompositeCollider2D : Collider2D
{
    public IReadOnlyList<Vector2[]> paths
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = [];

    protected override IEnumerable<Vector2[]> Outlines() => paths;
}
