namespace Frostline.Engine;

/// <summary>The one seeded source of chance. Never draw from it while painting: a run must not depend on being watched.</summary>
public static class Rng
{
    public static Random source => Stage.current.random;

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float value => source.NextSingle();

    /// <summary>A whole number below <paramref name="maxExclusive"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : source.Next(min, maxExclusive);

    public static float Range(float min, float max) => min + (max - min) * value;

    public static Vector2 Direction()
    {
        var (sin, cos) = MathF.SinCos(value * MathF.Tau);
        return new Vector2(cos, sin);
    }

    public static Vector2 InsideUnitCircle() => Direction() * MathF.Sqrt(value);
}
