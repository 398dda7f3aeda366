using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Frostline.Game.Tests;

public sealed class GenericWarmUpTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private enum Warmed { North, East, South }

    private enum Cold { North, East, South }

    private enum Earlier { North, East, South }

    [Fact]
    public void LeavesNothingToCompileOfTheGenericCodeThatTheGameCallsOverItsOwnValues()
    {
        // What all instantiations share, such as the runtime's caches of reflection, has run before in a running game.
        Values<Earlier>.Use([Earlier.North, Earlier.East, Earlier.South]);

        Assert.Equal(0, CompiledOnFirstUse<Warmed>([Warmed.North, Warmed.East, Warmed.South], warm: true));
        // The same code without the warm-up, so that the figure above can tell.
        Assert.True(CompiledOnFirstUse<Cold>([Cold.North, Cold.East, Cold.South], warm: false) > 0);
    }

    /// <summary>As the game does: its own methods compiled by name, the generic code they reach on another thread.</summary>
    private static long CompiledOnFirstUse<T>(T[] values, bool warm) where T : struct, Enum
    {
        var own = typeof(Values<T>).GetMethods(Declared);
        foreach (var method in own) RuntimeHelpers.PrepareMethod(method.MethodHandle);
        if (warm)
        {
            var thread = new Thread(() => GenericWarmUp.CompileReachedFrom(own));
            thread.Start();
            thread.Join();
        }

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        Values<T>.Use(values);
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    /// <summary>A set, a query, a dictionary and its default comparer, over an enum of the caller's.</summary>
    private static class Values<T> where T : struct, Enum
    {
        public static int Use(T[] values)
        {
            var seen = new HashSet<T>();
            foreach (var value in values) seen.Add(value);
            var names = new Dictionary<T, string>();
            foreach (var value in seen.Distinct()) names[value] = Name(value);
            return names.TryGetValue(default, out var name) ? name.Length : 0;
        }

        private static string Name(T value) => value.ToString();
    }
}
