namespace Frostline.Game;

/// <summary>The stat arithmetic of <see cref="Percent"/>, in a form that reads along a formula.</summary>
public static class AmountExtensions
{
    public static ulong Times(this ulong amount, float factor) => Percent.Scale(amount, factor);

    public static float ToSingle(this ulong amount) => Percent.ToFloat(amount);
}
