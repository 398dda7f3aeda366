/*
 * Makes the effects in the JSON files loadable by name. Register parses each file at once but only
 * registers a loader and a template per effect; the loader deserializes the effect and flattens
 * it. Flattening replaces a layer that uses another effect with that effect's own layers, loaded
 * through Assets and so already flattened themselves.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Frostline.Engine;

/// <summary>Reads the "*.effects.json" files, each a set of named effects, and lists every effect as a template.</summary>
public static class EffectLibrary
{
    public const string Key = "effects";

    /// <summary>
    /// A misspelt member name throws instead of being ignored. Spans and colour lists also accept a
    /// single value: a span of 3 becomes 3 to 3.
    /// </summary>
    private static readonly JsonSerializerOptions s_Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter<Ease>(),
            new Reader<Color>(value => Color.Hex(value.GetString()!)),
            new Reader<Color[]>(value => [.. OneOrMany(value).Select(item => Color.Hex(item.GetString()!))]),
            new Reader<Vector2>(value => new Vector2(value[0].GetSingle(), value[1].GetSingle())),
            new Reader<ParticleLayer.Span>(value => new(OneOrMany(value)[0].GetSingle(), OneOrMany(value)[^1].GetSingle())),
        },
    };

    internal static void Register()
    {
        foreach (var path in Assets.Files(".effects.json"))
        {
            var file = JsonElement.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            foreach (var effect in file.EnumerateObject())
            {
                var name = effect.Name;
                Assets.Register(name, () => Flatten(effect.Value.Deserialize<EffectData>(s_Options)!), Key);
                Assets.RegisterTemplate(name, () => Effect.Create(name), Key);
            }
        }
    }

    private static EffectData Flatten(EffectData data) => data with { layers = [.. data.layers.SelectMany(Expand)] };

    /// <summary>
    /// Drawing multiplies a layer's place by its zoom, so the outer place is divided by the
    /// combined zoom first. With outer place 10 and zoom 2, inner place 3 and zoom 1, the result is
    /// 8, drawn at 16: the outer 10 plus the inner 3 doubled. Of the outer colours only the first
    /// tints, and the outer layer's other settings have no effect.
    /// </summary>
    private static IEnumerable<ParticleLayer> Expand(ParticleLayer outer) => outer.use == null
        ? [outer]
        : (Assets.Load<EffectData>(outer.use)?.layers ?? []).Select(inner => inner with
        {
            delay = outer.delay + inner.delay,
            at = outer.at / (outer.zoom * inner.zoom) + inner.at,
            zoom = outer.zoom * inner.zoom,
            color = [.. inner.color.Select(color => color * outer.color[0])],
        });

    private static JsonElement[] OneOrMany(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array ? [.. value.EnumerateArray()] : [value];

    /// <summary>
    /// Parses the whole value into an element, which also moves the reader to the value's end as a
    /// converter must.
    /// </summary>
    private sealed class Reader<T>(Func<JsonElement, T> read) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            read(JsonElement.ParseValue(ref reader));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Effects are written by hand.");
    }
}
