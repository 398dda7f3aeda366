using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Frostline.Game;

/// <summary>
/// The generic code that the game's methods call. The game's own methods are compiled ahead, but a framework generic made
/// for one of the game's types, or for a struct (a list of tuples, an async method's state machine), is compiled only
/// when first called: on the main thread, in the frame that a panel first opens. So the calls in every method body are
/// read, and each such instantiation is compiled here, with the instantiations that it calls in turn.
/// </summary>
public static partial class CodeWarmUp
{
    /// <summary>How far to follow calls from generic code into more generic code.</summary>
    private const int GenericDepth = 2;

    private static readonly Dictionary<short, OpCode> s_OpCodes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    private static HashSet<MethodBase> s_Instantiations = [];
    private static HashSet<Type> s_Types = [];

    private static void CompileCallees(MethodBase method, int depth = 0)
    {
        if (depth > GenericDepth || Body(method) is not { } il) return;

        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in MethodTokens(il))
        {
            MethodBase? callee;
            try
            {
                callee = method.Module.ResolveMethod(token, typeArguments, methodArguments);
            }
            catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException
                                              or MissingMethodException or FileNotFoundException)
            {
                continue;
            }

            if (callee is null || !IsClosedInstantiation(callee)) continue;

            CompileWithCallees(callee, depth + 1);

            // A generic type that the game makes is mostly called through its overrides, such as an iterator's MoveNext,
            // which no call names: all of its methods are compiled with it. Only for the game's own calls: following every
            // type that those methods make in turn was measured to take half a minute.
            if (depth == 0 && callee.DeclaringType is { IsConstructedGenericType: true } made && s_Types.Add(made))
            {
                foreach (var member in made.GetMethods(AllDeclared)) CompileWithCallees(member, depth + 1);
                foreach (var constructor in made.GetConstructors(AllDeclared)) CompileWithCallees(constructor, depth + 1);
            }
        }
    }

    /// <summary>
    /// The generic types over values that the type's fields and properties hold, such as a record's dictionary by an
    /// enumeration: the JSON library makes them, and the game reaches them through interfaces and the framework's helpers,
    /// so that no call of the game's names their code.
    /// </summary>
    private static void CompileHeldCollections(Type type)
    {
        var held = type.GetFields(AllDeclared).Select(field => field.FieldType)
            .Concat(type.GetProperties(AllDeclared).Select(property => property.PropertyType));
        foreach (var kind in held)
        {
            if (kind is not { IsConstructedGenericType: true, ContainsGenericParameters: false } || kind.Assembly != typeof(object).Assembly
                || !kind.GetGenericArguments().Any(argument => argument.IsValueType) || !s_Types.Add(kind))
            {
                continue;
            }

            foreach (var member in kind.GetMethods(AllDeclared)) CompileWithCallees(member, 1);
            foreach (var constructor in kind.GetConstructors(AllDeclared)) CompileWithCallees(constructor, 1);
        }
    }

    private static readonly Type? s_ArrayEnumerator = typeof(object).Assembly.GetType("System.SZGenericArrayEnumerator`1");

    /// <summary>
    /// What every set and dictionary over an enumeration, and every query over its values, asks for: its default comparer
    /// and the enumerator of its arrays. The framework makes these by reflection or by the runtime's own means, so no call
    /// names their code. The comparer is made here, which compiles how it is made, and the two methods that a set calls
    /// of it are compiled with the enumerator.
    /// </summary>
    private static void CompileEnumerationGenerics(Type type)
    {
        if (!type.IsEnum || type.ContainsGenericParameters) return;

        try
        {
            var comparer = typeof(EqualityComparer<>).MakeGenericType(type).GetProperty(nameof(EqualityComparer<>.Default))!
                .GetValue(null)!.GetType();
            foreach (var method in new[] { comparer.GetMethod(nameof(Equals), [type, type]), comparer.GetMethod(nameof(GetHashCode), [type]) })
            {
                if (method != null) CompileWithCallees(method, 1);
            }

            if (s_ArrayEnumerator?.MakeGenericType(type) is { } enumerator && s_Types.Add(enumerator))
            {
                foreach (var member in enumerator.GetMethods(AllDeclared)) CompileWithCallees(member, 1);
                foreach (var constructor in enumerator.GetConstructors(AllDeclared)) CompileWithCallees(constructor, 1);
            }
        }
        catch (Exception error) when (error is ArgumentException or TargetInvocationException or NotSupportedException)
        {
        }
    }

    private static void CompileWithCallees(MethodBase method, int depth)
    {
        if (!IsClosedInstantiation(method) || !s_Instantiations.Add(method)) return;

        CompileInstantiation(method);
        NoteReply(method);
        CompileClosedStateMachine(method);
        CompileCallees(method, depth);
    }

    private static bool IsClosedInstantiation(MethodBase method) =>
        (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true })
        && !method.ContainsGenericParameters && method.DeclaringType?.ContainsGenericParameters != true && !method.IsAbstract;

    private static void CompileInstantiation(MethodBase method)
    {
        try
        {
            var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : [];
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. typeArguments.Concat(methodArguments).Select(type => type.TypeHandle)]);
        }
        catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException
                                          or MissingMethodException or InvalidProgramException or NotSupportedException
                                          or InvalidOperationException)
        {
        }
    }

    private static byte[]? Body(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>The method tokens of the calls, constructions and function pointers in a method body.</summary>
    private static IEnumerable<int> MethodTokens(byte[] il)
    {
        for (var at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE && at + 1 < il.Length ? (short)(0xFE00 | il[at + 1]) : il[at];
            if (!s_OpCodes.TryGetValue(value, out var code)) yield break;

            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod && at + 4 <= il.Length) yield return BitConverter.ToInt32(il, at);

            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch when at + 4 <= il.Length => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }
}
