using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Frostline.Game;

/// <summary>
/// Compiles the generic code that the game's own code calls over value types: a dictionary keyed by one of our enums, a
/// query over our records, the box of an async method. No precompiled image can hold it, since it is made for the types it
/// is called over, so it would otherwise be compiled on the main thread when a screen first runs it. It is found by reading
/// the calls in the game's methods, and the calls that such generic code makes in turn.
/// </summary>
internal sealed class GenericWarmUp
{
    /// <summary>
    /// How far calls are followed into generic code: an await reaches the box of its method in three steps, and a table of
    /// texts for an enum, made by a query, the set inside the query in six. Code shared among reference types, which the
    /// framework's own images hold, is not followed at all. Each step further costs memory for code that is seldom run.
    /// </summary>
    private const int FollowedCalls = 6;

    private const int MethodDefinitionTable = 0x06;

    private static readonly OpCode[] s_OneByte = new OpCode[0x100];
    private static readonly OpCode[] s_TwoByte = new OpCode[0x100];

    static GenericWarmUp()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            if (value < 0x100) s_OneByte[value] = code;
            else s_TwoByte[value & 0xFF] = code;
        }
    }

    private readonly HashSet<(nint method, nint type)> m_Seen = [];
    private readonly Queue<(MethodBase method, int depth)> m_Waiting = new();

    private GenericWarmUp()
    {
    }

    /// <summary>Compiles what these methods reach; answers how many generic methods it compiled.</summary>
    public static int CompileReachedFrom(IEnumerable<MethodBase> methods)
    {
        var walk = new GenericWarmUp();
        foreach (var method in methods) walk.Follow(method, 0);

        var compiled = 0;
        while (walk.m_Waiting.TryDequeue(out var next))
        {
            if (Prepare(next.method)) compiled++;
            if (next.depth < FollowedCalls) walk.Follow(next.method, next.depth + 1);
        }

        return compiled;
    }

    /// <summary>Queues the generic methods over value types that a method calls, and the initializers of the fields it reads.</summary>
    private void Follow(MethodBase method, int depth)
    {
        if (Body(method) is not { } il) return;

        var module = method.Module;
        var typeArguments = method.DeclaringType is { IsConstructedGenericType: true } type ? type.GenericTypeArguments : null;
        var methodArguments = method is MethodInfo { IsConstructedGenericMethod: true } ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE && at + 1 < il.Length ? s_TwoByte[il[++at]] : s_OneByte[il[at]];
            at++;
            var token = at + 4 <= il.Length ? BitConverter.ToInt32(il, at) : 0;
            if (code.OperandType == OperandType.InlineMethod)
            {
                // The game's own methods are compiled by name; only what they call on other types can be generic code.
                if ((depth > 0 || token >>> 24 != MethodDefinitionTable) && Resolve(module, token, typeArguments, methodArguments) is { } called)
                    Queue(called, code == OpCodes.Newobj, depth);
            }
            else if (code == OpCodes.Box)
            {
                // A value handed on as an interface, as the enumerator of a set is to a query.
                if (ResolveType(module, token, typeArguments, methodArguments) is { } boxed) QueueInterfaces(boxed, depth);
            }
            else if (code.OperandType == OperandType.InlineField)
            {
                // The first use of a static field runs its type's initializer, as a cache of texts for each enum has.
                if (ResolveField(module, token, typeArguments, methodArguments) is { IsStatic: true, DeclaringType.TypeInitializer: { } initializer })
                    Queue(initializer, isMade: false, depth);
            }

            at += OperandSize(code, il, at);
        }
    }

    private void Queue(MethodBase method, bool isMade, int depth)
    {
        if (method.ContainsGenericParameters || !IsOverValues(method)) return;

        var type = method.DeclaringType!;
        if (isMade && IsMadeOnlyUnderDebugger(type)) return;

        Add(method, depth);
        // A hidden class that is made is called through its interfaces, as the box of an async method and the iterator of a
        // query are. What it overrides of its base class is left to be compiled where it runs: following that too was
        // measured to compile half as much again, for little of it is ever run.
        if (isMade && IsReachedOnlyThroughInterfaces(type)) QueueInterfaces(type, depth);

        // A default comparer is chosen by reflection, for the type it compares.
        if (method is MethodInfo { Name: "get_Default", IsStatic: true } getter && IsComparer(type) && Invoke(getter) is { } comparer)
            QueueInterfaces(comparer.GetType(), depth);
    }

    /// <summary>The methods that implement a type's interfaces, its own and those of generic classes that it derives from.</summary>
    private void QueueInterfaces(Type type, int depth)
    {
        if (type.ContainsGenericParameters || type.IsInterface || IsMadeOnlyUnderDebugger(type)) return;

        foreach (var contract in type.GetInterfaces())
        {
            foreach (var implementing in type.GetInterfaceMap(contract).TargetMethods)
            {
                if (!implementing.IsGenericMethodDefinition && IsOverValues(implementing)) Add(implementing, depth);
            }
        }
    }

    private void Add(MethodBase method, int depth)
    {
        if (method.IsAbstract || IsExpandedInPlace(method)) return;
        if (m_Seen.Add(Key(method))) m_Waiting.Enqueue((method, depth));
    }

    private static (nint, nint) Key(MethodBase method) => (method.MethodHandle.Value, method.DeclaringType!.TypeHandle.Value);

    /// <summary>A value, or a public class such as a list, is mostly called as itself, which the reading finds.</summary>
    private static bool IsReachedOnlyThroughInterfaces(Type type) => !type.IsValueType && !type.IsVisible;

    /// <summary>Such as the box of an async method that finalizes, so that a debugger hears of a task never finished.</summary>
    private static bool IsMadeOnlyUnderDebugger(Type type) =>
        type.GetMethod(nameof(Finalize), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) != null;

    private static bool IsComparer(Type type) =>
        type.IsConstructedGenericType && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(EqualityComparer<>) || definition == typeof(Comparer<>));

    private static object? Invoke(MethodInfo getter)
    {
        try
        {
            return getter.Invoke(null, null);
        }
        catch (Exception error) when (IsUncompilable(error) || error is TargetInvocationException)
        {
            return null;
        }
    }

    /// <summary>A delegate's invocation has no code of its own.</summary>
    private static bool IsExpandedInPlace(MethodBase method) => method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime);

    private static bool IsOverValues(MethodBase method) =>
        method.DeclaringType is { IsConstructedGenericType: true } type && type.GenericTypeArguments.Any(HoldsValues)
        || method is MethodInfo { IsConstructedGenericMethod: true } && method.GetGenericArguments().Any(HoldsValues);

    /// <summary>Code for reference types is shared among all of them; code for a value type is made for that type alone.</summary>
    private static bool HoldsValues(Type type) =>
        type.IsValueType || type.IsConstructedGenericType && type.GenericTypeArguments.Any(HoldsValues);

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract) return false;

        RuntimeTypeHandle[] instantiation =
        [
            .. method.DeclaringType!.GenericTypeArguments.Select(type => type.TypeHandle),
            .. (method.IsGenericMethod ? method.GetGenericArguments() : []).Select(type => type.TypeHandle),
        ];
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            return true;
        }
        catch (Exception error) when (IsUncompilable(error))
        {
            return false;
        }
    }

    private static byte[]? Body(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception error) when (IsUncompilable(error))
        {
            return null;
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (IsUncompilable(error))
        {
            return null;
        }
    }

    private static Type? ResolveType(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveType(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (IsUncompilable(error))
        {
            return null;
        }
    }

    private static FieldInfo? ResolveField(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveField(token, typeArguments, methodArguments);
        }
        catch (Exception error) when (IsUncompilable(error))
        {
            return null;
        }
    }

    /// <summary>Such a method is simply compiled when it is first called, as it would have been.</summary>
    internal static bool IsUncompilable(Exception error) =>
        error is ArgumentException or BadImageFormatException or TypeLoadException or MissingMemberException
            or InvalidProgramException or NotSupportedException or InvalidOperationException or FileNotFoundException;

    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : 4,
        _ => 4,
    };
}
