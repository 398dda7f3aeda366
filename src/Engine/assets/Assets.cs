using System.Diagnostics.CodeAnalysis;

namespace Frostline.Engine;

/// <summary>The catalogue of everything that is loaded by address. An address is a name in it, never a path.</summary>
public static class Assets
{
    private static readonly Dictionary<(Type type, string address), Entry> s_Entries = [];
    private static readonly Queue<Action> s_Later = [];
    private static string[] s_Files = [];

    /// <summary>Starts a catalogue of the pictures, texts and terms below a folder.</summary>
    public static void Mount(string folder)
    {
        s_Entries.Clear();
        s_Later.Clear();
        s_Files = [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];
        AddFormat(".svg", (address, path) => SvgSprites.Parse(address, File.ReadAllText(path)));
        AddFormat(".txt", (_, path) => File.ReadAllText(path));
        SkeletonAssets.Register();
        IconSprites.RegisterAll();
        Terms.Load(Files(".terms.json"));
        EffectLibrary.Register();
        GraphAsset.RegisterAll();
    }

    /// <summary>The content files whose names end in <paramref name="suffix"/>, for formats that hold many assets each.</summary>
    public static IEnumerable<string> Files(string suffix) => s_Files.Where(path => path.EndsWith(suffix, StringComparison.Ordinal));

    /// <summary>Lists each file with a suffix under the rest of its name, and with its folder's name as key.</summary>
    public static void AddFormat<T>(string suffix, Func<string, string, T> load) where T : class
    {
        foreach (var path in Files(suffix))
        {
            var address = Path.GetFileName(path)[..^suffix.Length];
            Register(address, () => load(address, path), key: Path.GetFileName(Path.GetDirectoryName(path)));
        }
    }

    public static void Register<T>(string address, Func<T> load, string? key = null) where T : class
    {
        if (!s_Entries.TryAdd((typeof(T), address), new Entry(load, key))) Log.Error($"Two of {typeof(T).Name} \"{address}\".");
    }

    /// <summary>
    /// Lists a part of the catalogue that is costly to list, such as one read off a table, only when a look-up could need
    /// it: the first one that asks for an address not listed yet, or for a list.
    /// </summary>
    public static void RegisterLater(Action register) => s_Later.Enqueue(register);

    public static void RegisterTemplate(string address, Func<SceneObject> build, string? key = null) =>
        Register(address, () => new Template(address, build), key);

    public static bool Has<T>(string address) where T : class => Find<T>(address) != null;

    public static bool TryLoad<T>(string address, [NotNullWhen(true)] out T? asset) where T : class
    {
        asset = Find<T>(address) is { } entry ? (T)(entry.asset ??= entry.load()) : null;
        return asset != null;
    }

    /// <summary>A missing asset is logged as an error and gives none.</summary>
    public static T? Load<T>(string address) where T : class
    {
        if (!TryLoad<T>(address, out var asset)) Log.Error($"Missing {typeof(T).Name} \"{address}\".");
        return asset;
    }

    public static Sprite? Sprite(string address) => Load<Sprite>(address);

    /// <summary>Forgets the loaded asset. Those who hold it keep it; the next load makes it anew.</summary>
    public static void Release<T>(string address) where T : class
    {
        if (s_Entries.TryGetValue((typeof(T), address), out var entry)) entry.asset = null;
    }

    /// <summary>The addresses of a type in order, all of them or those under one key.</summary>
    public static IReadOnlyList<string> List<T>(string? key = null) where T : class
    {
        RegisterWaiting();
        return
        [
            .. s_Entries.Where(pair => pair.Key.type == typeof(T) && (key == null || pair.Value.key == key))
                .Select(pair => pair.Key.address)
                .Order(StringComparer.Ordinal),
        ];
    }

    private static Entry? Find<T>(string address)
    {
        var key = (typeof(T), address);
        if (s_Entries.TryGetValue(key, out var entry)) return entry;
        if (s_Later.Count == 0) return null;

        RegisterWaiting();
        return s_Entries.GetValueOrDefault(key);
    }

    private static void RegisterWaiting()
    {
        while (s_Later.TryDequeue(out var register)) register();
    }

    private sealed record Entry(Func<object> load, string? key)
    {
        public object? asset { get; set; }
    }
}
