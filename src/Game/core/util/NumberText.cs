using System.Globalization;

namespace Frostline.Game;

/// <summary>
/// Numbers as a phone shows them. A float or double that a sum has left at 1.5999999 shows at most seven significant digits
/// and no trailing zeros, so "1.6"; a number given a format of its own keeps it.
/// </summary>
public sealed class NumberText : IFormatProvider, ICustomFormatter
{
    private const string SignificantDigits = "G7";

    /// <summary>For <see cref="string.Format(IFormatProvider, string, object[])"/> and its kin.</summary>
    public static readonly NumberText provider = new();

    private NumberText()
    {
    }

    public static string Of(float value) => value.ToString(SignificantDigits, CultureInfo.InvariantCulture);

    public static string Of(double value) => value.ToString(SignificantDigits, CultureInfo.InvariantCulture);

    /// <summary>Any value as text, numbers shortened as above.</summary>
    public static string Of(object? value) => provider.Format(null, value, provider);

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
    {
        float value when string.IsNullOrEmpty(format) => Of(value),
        double value when string.IsNullOrEmpty(format) => Of(value),
        IFormattable formattable => formattable.ToString(format, CultureInfo.InvariantCulture),
        _ => arg?.ToString() ?? "",
    };
}
