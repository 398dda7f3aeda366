/*
 * Checks a client's JSON against the constructor parameters of the request type before Json.NET
 * builds the request from it. Parse yields the object and TryRead does the rest: it names the
 * first bad parameter, drops type names that are not item classes, then converts. The check
 * recurses through lists, maps and nested payloads, with each type's parameters worked out by
 * reflection once and then cached.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frostline.Server;

/// <summary>
/// Turns what a client sent into a typed request, or says what is wrong with it. Every text is held to a length here, so
/// that no command stores a longer one than a client could mean.
/// </summary>
internal static class RequestReader
{
    private const string TypeKey = "$type";
    private const int MaxDigits = 100;

    /// <summary>
    /// Concurrent because requests are read outside the call lock.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Parameter[]> s_Parameters = new();

    private static readonly HashSet<string> s_ItemClasses =
        [nameof(WeaponData), nameof(ArmorData), nameof(OrnamentData), nameof(MaterialData), nameof(PropData)];

    /// <summary>Null unless the text is one JSON object.</summary>
    public static JObject? Parse(string text)
    {
        try
        {
            // Without this, text that looks like a date would become a Date token and fail the
            // checks below that want a String.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var json = JToken.Load(reader);
            // A second successful read means more followed the first value, so "{} {}" gives null,
            // as does an array.
            return reader.Read() ? null : json as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static bool TryRead(JObject json, Type type, [NotNullWhen(true)] out object? request, out string problem)
    {
        request = null;
        // The problem is set before converting, so a failure in the catch below already has its
        // general message.
        var bad = FirstBadParameter(json, type);
        problem = bad == null ? "参数错误" : $"参数错误：{bad}";
        if (bad != null) return false;

        DropForeignTypeNames(json);
        try
        {
            // Some values pass the check and fail only here, such as 3000000000 for an int, which
            // is an integer but does not fit.
            request = json.ToObject(type, GameJson.CreateSerializer());
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or ArgumentException)
        {
            return false;
        }

        return request != null;
    }

    private static string? FirstBadParameter(JObject json, Type payload) =>
        s_Parameters.GetOrAdd(payload, ParametersOf).FirstOrDefault(parameter => !IsWellFormed(json, parameter))?.name;

    /// <summary>
    /// Single throws unless the type has exactly one public constructor, so a payload must not gain
    /// a second.
    /// </summary>
    private static Parameter[] ParametersOf(Type payload) =>
    [
        .. payload.GetConstructors().Single().GetParameters().Select(parameter => new Parameter(
            parameter.Name!,
            new NullabilityInfoContext().Create(parameter),
            parameter.IsDefined(typeof(MayBeNegativeAttribute)),
            parameter.IsDefined(typeof(LongTextAttribute)) ? LongTextAttribute.LONG_LIMIT : LongTextAttribute.SHORT_LIMIT)),
    ];

    // The reader matches keys whatever their case, so a second spelling must not slip past the check.
    private static bool IsWellFormed(JObject json, Parameter parameter) =>
        json.Properties()
            .Where(member => member.Name.Equals(parameter.name, StringComparison.OrdinalIgnoreCase))
            .Select(JToken? (member) => member.Value)
            .DefaultIfEmpty()
            .All(token => IsWellFormed(token, parameter.shape, parameter));

    /// <summary>
    /// A missing parameter arrives here as null, so leaving it out and sending null are judged
    /// alike: both need a nullable type.
    /// </summary>
    private static bool IsWellFormed(JToken? token, NullabilityInfo shape, Parameter parameter)
    {
        var mayBeNegative = parameter.mayBeNegative;
        if (token is null or JValue { Value: null }) return shape.ReadState == NullabilityState.Nullable;

        var type = Nullable.GetUnderlyingType(shape.Type) ?? shape.Type;
        if (type == typeof(object)) return token is JValue && IsShortEnough(token, parameter);
        if (type == typeof(string)) return token.Type == JTokenType.String && IsShortEnough(token, parameter);
        if (type == typeof(bool)) return token.Type == JTokenType.Boolean;
        if (type == typeof(DateOnly)) return token.Type == JTokenType.String && IsDate(token.ToString());
        // The cast back refuses numbers that would wrap, such as 4294967297, which would become 1.
        // Enum.IsDefined throws if the enum's underlying type is not int.
        if (type.IsEnum) return token is JValue { Value: long n } && n == (int)n && Enum.IsDefined(type, (int)n);
        if (IsNumber(type)) return IsInteger(token, out var number) && (mayBeNegative || number >= 0);
        // A nested payload is held to its own parameters' limits, not to those of the outer one.
        if (type.IsAssignableTo(typeof(IPayload))) return token is JObject nested && FirstBadParameter(nested, type) == null;

        // One type argument means a list and two mean a map. Any other type must be an object,
        // whose texts and keys are checked for length only; their types are left to the
        // conversion.
        return shape.GenericTypeArguments switch
        {
            [var element] => token is JArray list && AreWellFormed(list, element),
            [_, var element] => token is JObject map && map.Properties().All(key => IsShortEnough(key, parameter))
                && AreWellFormed(map.PropertyValues(), element),
            _ => token is JObject record && record.Descendants().All(value => IsShortEnough(value, parameter)),
        };

        // Elements keep the outer parameter's length limit and its rule on negative numbers.
        bool AreWellFormed(IEnumerable<JToken> entries, NullabilityInfo element) =>
            entries.All(entry => IsWellFormed(entry, element, parameter));
    }

    // Keys count too: a record's members and a map's keys are stored as they came.
    private static bool IsShortEnough(JToken token, Parameter parameter) => token switch
    {
        JValue { Value: string text } => text.Length <= parameter.maxLength,
        JProperty member => member.Name.Length <= parameter.maxLength,
        _ => true,
    };

    private static bool IsDate(string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    /// <summary>
    /// IsPrimitive also covers bool, so bool must be handled before this is asked. It covers double
    /// too, which therefore takes whole numbers only.
    /// </summary>
    private static bool IsNumber(Type type) => type.IsPrimitive || type == typeof(BigInteger);

    /// <summary>
    /// Takes numbers and text alike: "-3" gives -3, while "1.5" and " 5" are refused. The length,
    /// sign included, is tested before parsing, so that a huge number costs no parsing.
    /// </summary>
    public static bool IsInteger(JToken token, out BigInteger number)
    {
        number = 0;
        return token.Type is JTokenType.Integer or JTokenType.String
            && token.ToString() is { Length: <= MaxDigits } digits
            && BigInteger.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
    }

    private static void DropForeignTypeNames(JObject json)
    {
        var foreign = json.Descendants().OfType<JProperty>()
            .Where(member => member.Name == TypeKey && !s_ItemClasses.Contains(member.Value.ToString()));
        // Listed first, because removing members while Descendants is still walking the tree would
        // disturb the walk.
        foreach (var member in foreign.ToList()) member.Remove();
    }

    private sealed record Parameter(string name, NullabilityInfo shape, bool mayBeNegative, int maxLength);
}
