namespace Frostline.Engine;

/// <summary>The nine usual points of a rectangle, for anchors and pivots.</summary>
public static class Anchors
{
    public static Vector2 topLeft => new(0, 1);

    public static Vector2 top => new(0.5f, 1);

    public static Vector2 topRight => new(1, 1);

    public static Vector2 left => new(0, 0.5f);

    public static Vector2 center => new(0.5f, 0.5f);

    public static Vector2 right => new(1, 0.5f);

    public static Vector2 bottomLeft => new(0, 0);

    public static Vector2 bottom => new(0.5f, 0);

    public static Vector2 bottomRight => new(1, 0);
}
