using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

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
    /// <summary>How far a blank reply goes into lists of lists.</summary>
    private const int SampleDepth = 3;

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

    private static void Read(Type reply)
    {
        try
        {
            var json = $$"""{"code":1,"msg":"","data":{{Sample(reply.GetGenericArguments()[0], 0)}}}""";
            reply.GetMethod(nameof(JsonResponse<>.Parse), BindingFlags.Public | BindingFlags.Static, [typeof(string)])!.Invoke(null, [json]);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
        }
    }

    /// <summary>A blank one written out; a list holds one blank item, so that the items are read too.</summary>
    private static string Sample(Type type, int depth)
    {
        if (type == typeof(string)) return "\"\"";
        if (depth < SampleDepth && ItemOf(type) is { } item) return $"[{Sample(item, depth + 1)}]";
        if (IsDictionary(type)) return "{}";
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters) return "null";

        try
        {
            return GameJson.Serialize(type.IsValueType ? Activator.CreateInstance(type) : RuntimeHelpers.GetUninitializedObject(type));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return "null";
        }
    }

    private static bool IsDictionary(Type type) => typeof(IDictionary).IsAssignableFrom(type)
        || type.GetInterfaces().Append(type).Any(face => face.IsGenericType && face.GetGenericTypeDefinition() is var definition
            && (definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>)));

    private static Type? ItemOf(Type type)
    {
        if (type.IsArray) return type.GetElementType();
        if (type == typeof(string) || IsDictionary(type)) return null;

        return type.GetInterfaces().Append(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>))?.GetGenericArguments()[0];
    }
}
