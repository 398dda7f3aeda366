namespace Frostline.Shared;

/// <summary>The stat arithmetic. Single precision, the order of the factors and truncation are all part of the balance.</summary>
public static class Percent
{
    public static ulong Of(ulong value, float percent) => (ulong)(ToFloat(value) * 0.01f * percent);

    /// <summary>Multiplies by the percentage before scaling, which rounds differently from <see cref="Of"/>.</summary>
    public static ulong OfScaledLast(ulong value, float percent) => (ulong)(ToFloat(value) * percent * 0.01f);

    public static ulong Scale(ulong value, float rate) => (ulong)(rate * ToFloat(value));

    /// <summary>The factor that adds the percentage: 1.5 for 50.</summary>
    public static float ToFactor(float percent) => percent / 100 + 1;

    public static float ToFloat(ulong value) => (float)(double)value;
}
