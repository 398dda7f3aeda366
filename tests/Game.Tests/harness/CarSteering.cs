namespace Frostline.Game.Tests;

/// <summary>Steers the car along a route with the arrow keys, as a player holding them would.</summary>
internal sealed class CarSteering(Driver game)
{
    private const float DEAD_ZONE = 0.3f;

    private HashSet<Key> m_Held = [];

    /// <summary>
    /// Holds, for one frame, the keys towards the route's point two ahead of the nearest one; or none, as a driver waiting
    /// for a gap, while <paramref name="isDangerous"/> says the way just ahead is not clear but where it stands is.
    /// </summary>
    public void Step(Vector2 at, IReadOnlyList<Vector2> points, Func<Vector2, bool>? isDangerous = null)
    {
        var nearest = points.Index().MinBy(point => Vector2.DistanceSquared(point.Item, at)).Index;
        var aim = points[Math.Min(points.Count - 1, nearest + 2)] - at;
        var keys = new HashSet<Key>();
        if (isDangerous != null && aim.LengthSquared() > 0 && isDangerous(at + Vector2.Normalize(aim) * 1.1f) && !isDangerous(at)) aim = Vector2.Zero;
        if (aim.X > DEAD_ZONE) keys.Add(Key.Right);
        if (aim.X < -DEAD_ZONE) keys.Add(Key.Left);
        if (aim.Y > DEAD_ZONE) keys.Add(Key.Up);
        if (aim.Y < -DEAD_ZONE) keys.Add(Key.Down);
        foreach (var key in m_Held.Except(keys)) game.stage.input.ReleaseKey(key);
        foreach (var key in keys.Except(m_Held)) game.stage.input.PressKey(key);
        m_Held = keys;
        game.Frames();
    }

    public void Release()
    {
        foreach (var key in m_Held) game.stage.input.ReleaseKey(key);
        m_Held = [];
        game.Frames();
    }
}
