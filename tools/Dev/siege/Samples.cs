using System.Collections;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Frostline.Dev;

/// <summary>
/// Well-formed payloads for any request type, made from its constructor: each value of the right shape, the strings drawn
/// from a pool of ids so that the calls name things that exist, the player's own or somebody else's.
/// </summary>
internal sealed class Samples(Random random, IReadOnlyList<string> ids, IReadOnlyList<int> numbers)
{
    private const int MaxDepth = 4;

    /// <summary>The payload as a client would write it, or only its route when the type cannot be made.</summary>
    public JObject Payload(Type request)
    {
        try
        {
            return JObject.Parse(GameJson.Serialize(Make(request, 0)));
        }
        catch (Exception e) when (e is TargetInvocationException or ArgumentException or InvalidOperationException)
        {
            var route = RouteAttribute.Of(request);
            var json = new JObject { ["command"] = route.command };
            if (route.operation != null) json["operation"] = route.operation;
            return json;
        }
    }

    /// <summary>Every string and every text of a record that names something: the ids it holds.</summary>
    public static (List<string> ids, List<int> numbers) IdsIn(params JContainer[] records)
    {
        var members = records.SelectMany(record => record.Descendants().OfType<JProperty>()).ToList();
        var ids = members.Where(member => member.Name.EndsWith("uid", StringComparison.OrdinalIgnoreCase) || member.Name == "uuid")
            .Select(member => member.Value).OfType<JValue>().Where(value => value.Type == JTokenType.String)
            .Select(value => (string)value!).Where(id => id.Length > 0).Distinct().ToList();
        var numbers = members.Where(member => member.Name == "id").Select(member => member.Value).OfType<JValue>()
            .Where(value => value.Type == JTokenType.Integer).Select(value => (int)value).Distinct().ToList();
        return (ids, numbers);
    }

    private object? Make(Type type, int depth, bool mayBeNull = false)
    {
        if (mayBeNull && random.Next(4) == 0) return null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string)) return Pick(ids, "nobody");
        if (type == typeof(bool)) return random.Next(2) == 1;
        if (type.IsEnum) return Pick([.. Enum.GetValues(type).Cast<object>()], Activator.CreateInstance(type));
        if (type == typeof(BigInteger)) return new BigInteger(random.Next(100));
        if (type.IsPrimitive) return Convert.ChangeType(random.Next(3) == 0 ? Pick(numbers, 1) : random.Next(6), type);
        if (type == typeof(object)) return random.Next(6);
        if (depth > MaxDepth) return null;

        if (Arguments(type, typeof(IDictionary<,>)) is [var key, var value])
        {
            var map = (IDictionary)Activator.CreateInstance(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(key, value) : type)!;
            if (Make(key, depth + 1) is { } entry) map[entry] = Make(value, depth + 1);
            return map;
        }

        if (Arguments(type, typeof(IEnumerable<>)) is [var element])
        {
            var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            for (var i = random.Next(1, 4); i > 0; i--) list.Add(Make(element, depth + 1));
            return type.IsArray ? ToArray(list, element) : list;
        }

        if (type.IsInterface || type.IsAbstract) return null;
        if (!type.IsAssignableTo(typeof(IPayload)) && type.GetConstructor(Type.EmptyTypes) != null) return Activator.CreateInstance(type);
        if (type.GetConstructors().OrderByDescending(c => c.GetParameters().Length).FirstOrDefault() is not { } constructor) return null;

        var context = new NullabilityInfoContext();
        var arguments = constructor.GetParameters()
            .Select(parameter => Make(
                parameter.ParameterType, depth + 1, context.Create(parameter).ReadState == NullabilityState.Nullable))
            .ToArray();
        return constructor.Invoke(arguments);
    }

    private static Type[]? Arguments(Type type, Type generic)
    {
        if (type.IsArray) return generic == typeof(IEnumerable<>) ? [type.GetElementType()!] : null;
        if (type == typeof(string)) return null;
        var found = type.IsGenericType && type.GetGenericTypeDefinition() == generic
            ? type
            : type.GetInterfaces().FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == generic);
        return found?.GetGenericArguments();
    }

    private static Array ToArray(IList list, Type element)
    {
        var array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    private T Pick<T>(IReadOnlyList<T> pool, T fallback) => pool.Count == 0 ? fallback : pool[random.Next(pool.Count)];
}
