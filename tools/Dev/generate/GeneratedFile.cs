using Newtonsoft.Json;

namespace Frostline.Dev;

/// <summary>A generated file: its path below the content folder, and its text.</summary>
public sealed record GeneratedFile(string path, string text)
{
    private static readonly JsonSerializerSettings s_Compact = new() { DefaultValueHandling = DefaultValueHandling.Ignore };

    public string fullPath => Path.Combine(ContentFolder.path, path);

    /// <summary>A design table, one row a line. Zeros are left out unless <paramref name="keepZeros"/> is set.</summary>
    public static GeneratedFile Table(string name, IEnumerable<object> rows, bool keepZeros = false)
    {
        var lines = rows.Select(row => Serialize(row, keepZeros));
        return new GeneratedFile($"Configs/{name}.json", $"[\n{string.Join(",\n", lines)}\n]\n");
    }

    /// <summary>A JSON object, one entry a line: terms or icons.</summary>
    public static GeneratedFile Map<T>(string path, IEnumerable<(string key, T value)> entries)
    {
        var lines = entries.Select(entry => $"  {JsonConvert.ToString(entry.key)}: {Serialize(entry.value, keepZeros: false)}");
        return new GeneratedFile(path, $"{{\n{string.Join(",\n", lines)}\n}}\n");
    }

    // The serializer is made directly so that the game's global JSON defaults cannot change the output.
    private static string Serialize(object? value, bool keepZeros)
    {
        using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        JsonSerializer.Create(keepZeros ? null : s_Compact).Serialize(writer, value);
        return writer.ToString();
    }
}
