/*
 * Turns a closure object into JSON and writes such JSON back into a closure, so a lambda can run
 * in another process and its results can return. Save walks the fields by reflection and recurses
 * into nested scopes and delegates; Restore walks the same fields by name. Rebuild serves the
 * receiving process, which has no closure object yet, while the sending one calls Restore on the
 * object it saved.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Frostline.Game.Tests;

/// <summary>Copies the variables that a lambda has captured from one process to another.</summary>
internal static class Captures
{
    /// <summary>
    /// Value tuples and vector-like structs keep their data in public fields, which the serializer
    /// leaves out by default.
    /// </summary>
    private static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

    public static JsonObject Save(object? closure)
    {
        JsonObject saved = [];
        foreach (var field in FieldsOf(closure))
        {
            // Null is matched first, so the later arms have a real value. Whether a value is a
            // scope goes by the field's declared type.
            saved[field.Name] = field.GetValue(closure) switch
            {
                null => null,
                Delegate function => SaveFunction(function),
                BigInteger number => number.ToString(),
                var value when IsScope(field.FieldType) => Save(value),
                var value => JsonSerializer.SerializeToNode(value, field.FieldType, s_Options),
            };
        }

        return saved;
    }

    public static void Restore(object? closure, JsonObject saved)
    {
        foreach (var field in FieldsOf(closure))
        {
            var (type, current) = (field.FieldType, field.GetValue(closure));
            // A delegate and a scope both arrive as a JsonObject, so the field's type tells them
            // apart. A name absent from the JSON reads as null, which resets the field.
            field.SetValue(closure, saved[field.Name] switch
            {
                null => null,
                JsonObject function when type.IsAssignableTo(typeof(Delegate)) => RestoreFunction(type, current, function),
                var number when type == typeof(BigInteger) => BigInteger.Parse((string)number!),
                JsonObject scope when IsScope(type) => RestoreScope(type, current, scope),
                var value => value.Deserialize(type, s_Options),
            });
        }
    }

    /// <summary>Makes a lambda of this assembly anew from its method and its captured variables.</summary>
    public static Delegate Rebuild(Type delegateType, int methodToken, JsonObject captures)
    {
        // A metadata token identifies a method only within one build of a module, so both
        // processes must run the same assembly.
        var method = (MethodInfo)typeof(Captures).Module.ResolveMethod(methodToken)!;
        return method.CreateDelegate(delegateType, method.IsStatic ? null : RestoreScope(method.DeclaringType!, null, captures));
    }

    private static JsonObject SaveFunction(Delegate function) =>
        new() { ["method"] = function.Method.MetadataToken, ["captures"] = Save(function.Target) };

    private static Delegate RestoreFunction(Type type, object? current, JsonObject saved)
    {
        // With no delegate in the field, one is made from the token. Otherwise the present
        // delegate stays and only its captured variables are updated.
        if (current is not Delegate function) return Rebuild(type, (int)saved["method"]!, saved["captures"]!.AsObject());

        Restore(function.Target, saved["captures"]!.AsObject());
        return function;
    }

    private static object RestoreScope(Type type, object? current, JsonObject saved)
    {
        // An existing scope is filled in place, so other lambdas sharing it see the new values. A
        // new one is made without running a constructor, so fields that FieldsOf skips stay at
        // their defaults.
        var scope = current ?? RuntimeHelpers.GetUninitializedObject(type);
        Restore(scope, saved);
        return scope;
    }

    /// <summary>An enclosing block's variables, or the test class itself.</summary>
    private static bool IsScope(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.EndsWith("Tests", StringComparison.Ordinal);

    // The compiler's own caches of inner lambdas start with "<>9".
    private static IEnumerable<FieldInfo> FieldsOf(object? closure) =>
        (closure?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) ?? [])
        .Where(field => !field.Name.StartsWith("<>9", StringComparison.Ordinal) && field.FieldType != typeof(ITestOutputHelper));
}
