/*
 * Validates identity numbers of 18 or 15 characters, and names, by form alone, without any lookup.
 * CheckIDCard picks the check by length; both paths test magnitude, region and birth date, and the
 * long one also its check character. GetAge and Mask work from the positions of the fields and do
 * not validate the number first.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Frostline.Shared;

/// <summary>Checks a resident identity number and reads the holder's age from it.</summary>
public static partial class IdCardUtil
{
    /// <summary>
    /// The x between codes keeps a digit pair from matching across two neighbours.
    /// </summary>
    private const string RegionCodes =
        "11x22x35x44x53x12x23x36x45x54x13x31x37x46x61x14x32x41x50x62x15x33x42x51x63x21x34x43x52x64x65x71x81x82x91";

    /// <summary>
    /// Indexed by the weighted sum modulo 11: remainder 0 expects 1, remainder 2 expects x.
    /// </summary>
    private const string CheckCharacters = "10x98765432";
    private const int LongLength = 18;
    private const int ShortLength = 15;

    private static readonly int[] s_Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    /// <summary>
    /// The smallest 17-digit number, so a leading zero fails; a sign fails too, because it takes up
    /// one digit's place.
    /// </summary>
    private static readonly long s_Verification17 = (long)Math.Pow(10, 16);
    private static readonly long s_Verification15 = (long)Math.Pow(10, 14);

    public static bool CheckRealName(string? realName) => realName != null && NamePattern().IsMatch(realName);

    public static bool CheckIDCard(string? idCard) => idCard?.Length switch
    {
        LongLength => CheckLong(idCard),
        ShortLength => CheckShort(idCard),
        _ => false,
    };

    /// <summary>0 for an empty or unusable number.</summary>
    public static int GetAge(string? idCard, DateOnly today)
    {
        if (BirthDate(idCard) is not { } birth) return 0;

        var age = today.Year - birth.Year;
        // One less until this year's birthday: born 10 March 2000, the holder is still 23 on 9
        // March 2024.
        if (today.Month < birth.Month || (today.Month == birth.Month && today.Day < birth.Day)) age--;
        return Math.Max(0, age);
    }

    /// <summary>
    /// What may be kept and shown of a number: the region and the birth date, which the rules read. The order number and the
    /// check character, which single out the person, are starred.
    /// </summary>
    public static string Mask(string? idCard) => idCard?.Length switch
    {
        LongLength => idCard[..2] + "****" + idCard[6..14] + "****",
        ShortLength => idCard[..2] + "****" + idCard[6..12] + "***",
        _ => "",
    };

    /// <summary>The family name and stars for the rest.</summary>
    public static string MaskName(string? realName) =>
        string.IsNullOrEmpty(realName) ? "" : realName[..1] + new string('*', realName.Length - 1);

    /// <summary>
    /// The short form has a two-digit year, always read as 19xx.
    /// </summary>
    private static DateOnly? BirthDate(string? idCard) => idCard?.Length switch
    {
        LongLength => Date(idCard[6..10], idCard[10..12], idCard[12..14]),
        ShortLength => Date("19" + idCard[6..8], idCard[8..10], idCard[10..12]),
        _ => null,
    };

    /// <summary>
    /// Exact parsing also rejects impossible dates, such as 30 February.
    /// </summary>
    private static DateOnly? Date(string year, string month, string day) =>
        DateOnly.TryParseExact($"{year}-{month}-{day}", "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None,
            out var date) ? date : null;

    private static bool CheckLong(string idCard)
    {
        if (!long.TryParse(idCard[..17], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var front)) return false;
        if (front < s_Verification17) return false;
        // The first 17 characters have parsed already, so only the last can be an x; the zero
        // merely lets the whole parse.
        if (!long.TryParse(idCard.Replace('x', '0').Replace('X', '0'), NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out _)) return false;
        if (!IsRegion(idCard)) return false;
        if (Date(idCard[6..10], idCard[10..12], idCard[12..14]) == null) return false;

        var sum = 0;
        for (var i = 0; i < 17; i++) sum += (idCard[i] - '0') * s_Weights[i];
        return CheckCharacters[sum % 11] == char.ToLowerInvariant(idCard[17]);
    }

    private static bool CheckShort(string idCard) =>
        long.TryParse(idCard, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= s_Verification15
        && IsRegion(idCard)
        && Date("19" + idCard[6..8], idCard[8..10], idCard[10..12]) is not null;

    /// <summary>
    /// The digit test comes first because a pair such as "1x" also occurs in the code list.
    /// </summary>
    private static bool IsRegion(string idCard) =>
        idCard[..2].All(char.IsAsciiDigit) && RegionCodes.Contains(idCard[..2], StringComparison.Ordinal);

    /// <summary>
    /// Needs at least two characters; the middle dot may stand only between the first and the last.
    /// </summary>
    [GeneratedRegex("^[\u4E00-\u9FA5][\u4E00-\u9FA5|·]*[\u4E00-\u9FA5]$")]
    private static partial Regex NamePattern();
}
