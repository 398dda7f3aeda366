using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>The one JSON form of records, payloads, replies and settings.</summary>
public static class GameJson
{
    public static JsonSerializerSettings settings { get; } = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new CustomSerializationBinder(),
        ContractResolver = new CustomContractResolver(),
        Converters = { new SpecialNumberConverter() },
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>A serializer for JSON trees and streams.</summary>
    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(settings);

    /// <summary>Makes these the settings of every read and write that passes none of its own.</summary>
    public static void InstallAsDefault() => JsonConvert.DefaultSettings = () => settings;

    public static string Serialize(object? value, bool indented = false)
    {
        using var text = new StringWriter();
        using var writer = new JsonTextWriter(text) { Formatting = indented ? Formatting.Indented : Formatting.None };
        CreateSerializer().Serialize(writer, value);
        return text.ToString();
    }

    public static T? Deserialize<T>(string json) => Read<T>(json, settings);

    /// <summary>A copy that shares nothing with the original.</summary>
    public static T Copy<T>(T value) => Deserialize<T[]>(Serialize(new[] { value }))![0];

    public static string GetDebugMessage(this object? value, bool prettyFormat = true) => Serialize(value, prettyFormat);

    internal static T? Read<T>(string json, JsonSerializerSettings readerSettings)
    {
        var serializer = JsonSerializer.Create(readerSettings);
        serializer.CheckAdditionalContent = true;
        using var reader = new JsonTextReader(new StringReader(json));
        return serializer.Deserialize<T>(reader);
    }
}
