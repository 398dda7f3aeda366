using System.Collections.Concurrent;
using System.Text;
using Newtonsoft.Json;

namespace Frostline.Shared;

/// <summary>A source of design tables, with everything that has been read or derived from it. Safe on any thread.</summary>
/// <param name="readAsset">The bytes of the asset of a name, or null if there is none.</param>
public sealed class TableSet(Func<string, byte[]?> readAsset)
{
    private const string KEY_ASSET = "key";

    private readonly ConcurrentDictionary<object, object> m_Cache = new();

    public static JsonSerializerSettings serializerSettings { get; } = new()
    {
        ContractResolver = new JsonIgnoreAttributeIgnorerContractResolver(),
        Converters = { new SpecialNumberConverter() },
    };

    /// <summary>The key that the tables are encrypted with; without one they are plain text.</summary>
    public string? key { get; } = readAsset(KEY_ASSET) is { } bytes ? Decode(bytes) : null;

    /// <summary>Whether this thread is reading a table, whose item rows must not look themselves up.</summary>
    [field: ThreadStatic]
    internal static bool isParsing { get; private set; }

    public Action<string> logError { get; init; } = message => SharedLog.error(message);

    public static TableSet InFolder(string folder) => new(name =>
        new[] { ".json", ".bytes", ".txt" }.Select(extension => Path.Combine(folder, name + extension))
            .Where(File.Exists).Select(File.ReadAllBytes).FirstOrDefault());

    public bool Contains(string name) => readAsset(name) != null;

    /// <summary>Reads a table afresh. A missing one is null; so is a broken one, which is also logged.</summary>
    public List<T>? Load<T>(string name) => Parse<T>(name, readAsset(name));

    public List<T>? Parse<T>(string name, byte[]? bytes)
    {
        if (bytes == null) return null;

        var text = "";
        isParsing = true;
        try
        {
            text = Decode(string.IsNullOrEmpty(key) ? bytes : Xxtea.Decrypt(bytes, key) ?? []);
            return GameJson.Read<List<T>>(text, serializerSettings) ?? throw new JsonException("The table is empty.");
        }
        catch (JsonException exception)
        {
            logError($"配置表[{name}]加载失败");
            logError(exception.ToString());
            logError($"Json：{text}");
            return null;
        }
        finally
        {
            isParsing = false;
        }
    }

    /// <summary>A table, read once. A failure is not kept, so the next use tries again.</summary>
    public IReadOnlyList<T> Rows<T>() => (IReadOnlyList<T>)m_Cache.GetOrAdd(
        typeof(T),
        static (_, tables) => tables.Load<T>(typeof(T).Name)
            ?? throw new InvalidDataException($"The design table \"Configs/{typeof(T).Name}\" is missing or broken."),
        this);

    /// <summary>A view over tables, built once. The function is its key, so pass a static lambda.</summary>
    public T Derive<T>(Func<T> build) where T : class => (T)m_Cache.GetOrAdd(build, static (_, make) => make(), build);

    private static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
