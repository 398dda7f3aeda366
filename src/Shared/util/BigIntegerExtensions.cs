using System.Globalization;

namespace Frostline.Shared;

/// <summary>Shortens large numbers to two to four digits and a unit: 123K, 1234K, 12M, and after Y on to AA, AB.</summary>
public static class BigIntegerExtensions
{
    public const int DEFAULT_START_DIGITS = 6;

    private const string EN_NUMBER_UNIT = "KMGTPEZY";
    private const char UNIT_START_CHAR = 'A';
    private const char UNIT_END_CHAR = 'Z';

    public static string ToUnitString<T>(this T value, int startDigits = DEFAULT_START_DIGITS) where T : IBinaryInteger<T> =>
        ConvertToUnitString(value.ToString(null, CultureInfo.InvariantCulture), startDigits);

    public static string ConvertToUnitString(string originStr, int startDigits)
    {
        var units = (originStr.Length - 2) / 3;
        if (originStr.Length < startDigits || units < 1) return originStr;

        var digits = originStr[..^(units * 3)];
        return units <= EN_NUMBER_UNIT.Length
            ? digits + EN_NUMBER_UNIT[units - 1]
            : digits + GetCustomUnitString(units - EN_NUMBER_UNIT.Length);
    }

    /// <summary>The two-letter units, counted from 1 for "AA".</summary>
    public static string GetCustomUnitString(int count)
    {
        var (first, second) = Math.DivRem(count - 1, UNIT_END_CHAR - UNIT_START_CHAR + 1);
        return $"{(char)(UNIT_START_CHAR + first)}{(char)(UNIT_START_CHAR + second)}";
    }
}
