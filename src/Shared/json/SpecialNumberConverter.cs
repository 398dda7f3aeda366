using System.Globalization;
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>Writes big integers and <see cref="TextCodedAttribute"/> members as text, and reads text and numbers alike.</summary>
public sealed class SpecialNumberConverter : JsonConverter
{
    private static readonly Type[] s_TextCodedTypes =
        [typeof(int), typeof(uint), typeof(long), typeof(ulong), typeof(bool), typeof(float), typeof(BigInteger)];

    /// <summary>The other six types are plain JSON values unless their member asks for this converter.</summary>
    public override bool CanConvert(Type objectType) => objectType == typeof(BigInteger);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue(Text(value));

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (Nullable.GetUnderlyingType(objectType) is { } underlying)
        {
            return reader.TokenType == JsonToken.Null ? null : ReadJson(reader, underlying, existingValue, serializer);
        }

        var isSupported = s_TextCodedTypes.Contains(objectType);
        if (!isSupported) SharedLog.error("Code not implemented yet!");

        if (!isSupported || reader.Value == null)
        {
            reader.Skip();
            return objectType.IsValueType ? Activator.CreateInstance(objectType) : null;
        }

        if (objectType == typeof(BigInteger))
        {
            return BigInteger.TryParse(Text(reader.Value), CultureInfo.InvariantCulture, out var big) ? big : BigInteger.Zero;
        }

        try
        {
            // The reader hands over numbers beyond 63 bits as big integers, which the general conversion does not know.
            var value = reader.Value is BigInteger ? Text(reader.Value) : reader.Value;
            return Convert.ChangeType(value, objectType, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            throw new JsonSerializationException($"The value at '{reader.Path}' is not a valid {objectType.Name}.", exception);
        }
    }

    private static string? Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture);
}
