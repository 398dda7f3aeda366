using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Frostline.Game;

/// <summary>
/// The JSON library writes and reads each kind of record through code that it makes for that kind when first asked: the
/// description of its members, and a small compiled method to get or set each. A panel's first call would make them for
/// its request and its reply in its own frame. So every kind of payload is written once here, blank, and every kind of
/// reply that the game's calls read, found with the generic code that the calls close, is read once from a blank reply.
/// Nothing is sent: what is written goes nowhere.
/// </summary>
public static partial class CodeWarmUp
{
    /// <summary>How far a blank reply goes into the records and lists that it holds.</summary>
    private const int SampleDepth = 4;

    private static HashSet<Type> s_Replies = [];

    /// <summary>Every kind of record that a call sends, or that a call's record holds.</summary>
    internal static IEnumerable<Type> payloadTypes => Loadable(typeof(IPayload).Assembly)
        .Where(type => type is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false } && typeof(IPayload).IsAssignableFrom(type));

    /// <summary>The replies that the game's calls read, as far as the warm-up has met them.</summary>
    internal static IReadOnlyCollection<Type> replyTypes
    {
        get
        {
            lock (s_Compiling) return [.. s_Replies];
        }
    }

    private static void NoteReply(MethodBase method)
    {
        if (method.DeclaringType is { IsConstructedGenericType: true } type && type.GetGenericTypeDefinition() == typeof(JsonResponse<>))
        {
            s_Replies.Add(type);
        }
    }

    /// <summary>Writes every kind of payload and reads every kind of reply met so far, each once.</summary>
    internal static void WriteAndReadCalls()
    {
        foreach (var type in payloadTypes) Write(type);
        foreach (var reply in replyTypes) Read(reply);
    }

    /// <summary>Reads a blank reply, and writes its data back, as the backend writes it.</summary>
    private static void Read(Type reply)
    {
        try
        {
            var json = $$"""{"code":1,"msg":"","data":{{Sample(reply.GetGenericArguments()[0], 0).ToString(Formatting.None)}}}""";
            var parsed = reply.GetMethod(nameof(JsonResponse<>.Parse), BindingFlags.Public | BindingFlags.Static, [typeof(string)])!
                .Invoke(null, [json]);
            GameJson.Serialize(reply.GetField(nameof(JsonResponse<>.data))!.GetValue(parsed));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
        }
    }

    /// <summary>
    /// A blank one as the JSON library sees it: each member with a blank value of its own, and each list with one blank
    /// item, so that the records inside are read too, down to a few levels.
    /// </summary>
    private static JToken Sample(Type type, int depth)
    {
        if (type == typeof(string)) return new JValue("");
        if (Nullable.GetUnderlyingType(type) is { } inner) return Sample(inner, depth);

        switch (GameJson.settings.ContractResolver!.ResolveContract(type))
        {
            case JsonArrayContract list:
                return depth < SampleDepth && list.CollectionItemType is { } item ? new JArray(Sample(item, depth + 1)) : new JArray();
            case JsonDictionaryContract:
                return new JObject();
            case JsonObjectContract record when depth < SampleDepth && !type.IsAbstract && !type.IsInterface:
                var sample = new JObject();
                foreach (var member in record.Properties.Where(member => member is { Ignored: false, Writable: true, PropertyType: not null }))
                {
                    sample[member.PropertyName!] = Sample(member.PropertyType!, depth + 1);
                }

                return sample;
            case JsonPrimitiveContract when type.IsValueType:
                return JToken.FromObject(Activator.CreateInstance(type)!, GameJson.CreateSerializer());
            default:
                return JValue.CreateNull();
        }
    }
}
