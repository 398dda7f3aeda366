/*
 * Converts loosely typed values, from JSON or from variables, into the type a task field has, and
 * into a common form for comparing. To reduces JSON through Plain first and then converts the
 * result, always in the invariant culture, so "2.5" reads alike on every machine. Plain gives
 * every number as a double, even 3, because both arms of its conditional share that type.
 */
using System.Globalization;
using System.Text.Json;

namespace Frostline.Engine;

/// <summary>Turns the values of graph files and variables into the types that tasks ask for.</summary>
public static class GraphValues
{
    /// <summary>
    /// The cast holds for null as well, since To answers null with the default of a plain value
    /// type.
    /// </summary>
    public static T? To<T>(object? value) => (T?)To(value, typeof(T));

    public static object? To(object? value, Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        switch (value)
        {
            case null:
                // An int gets 0 here, while an int? or a class gets null.
                return type.IsValueType && Nullable.GetUnderlyingType(type) == null ? Activator.CreateInstance(type) : null;
            // Elements are converted one by one, so lists may nest. For a target that is no array,
            // the list falls to the next case and becomes its raw JSON text.
            case JsonElement { ValueKind: JsonValueKind.Array } list when target.IsArray:
                var items = list.EnumerateArray().Select(item => To(item, target.GetElementType()!)).ToArray();
                var array = Array.CreateInstance(target.GetElementType()!, items.Length);
                Array.Copy(items, array, items.Length);
                return array;
            case JsonElement element:
                // Passes type rather than target, so that a JSON null still gives null for an
                // int?.
                return To(Plain(element), type);
        }

        if (target.IsInstanceOfType(value)) return value;
        if (target.IsEnum)
        {
            return value is string name ? Enum.Parse(target, name, ignoreCase: true) : Enum.ToObject(target, Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }

        if (target == typeof(string)) return Convert.ToString(value, CultureInfo.InvariantCulture);
        // Halves round to the even number: 2.5 becomes 2 for an int, 3.5 becomes 4.
        return Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }

    /// <summary>Numbers as doubles, so that 1 and 1.0 from a file compare equal.</summary>
    public static object? Normalise(object? value) => value switch
    {
        JsonElement element => Normalise(Plain(element)),
        bool or string or null => value,
        Enum member => Convert.ToDouble(member, CultureInfo.InvariantCulture),
        IConvertible number => number.ToDouble(CultureInfo.InvariantCulture),
        _ => value,
    };

    /// <summary>A value of a graph file as a plain one: bool, double, string, or none.</summary>
    public static object? Plain(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => element.TryGetInt32(out var whole) ? whole : element.GetDouble(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => element.GetRawText(),
    };
}
