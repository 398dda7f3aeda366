using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Frostline.Game.Tests;

public sealed class CodeWarmUpTests
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void AsyncMethodsFirstWaitsCompileNextToNothingOnceWarmed()
    {
        // What every box shares, such as the awaiters of the tasks waited on, has run before in a running game.
        CompiledOnFirstWaits(typeof(Earlier), Earlier.Run, warm: false);

        // Of each box, the one line that a finished task calls to go on is compiled where it first runs, however it was
        // compiled ahead: one small method for each of the three async methods, against some forty.
        Assert.InRange(CompiledOnFirstWaits(typeof(Warmed), Warmed.Run, warm: true), 0, 3);
        // The same code with only its own methods compiled ahead, so that the figure above can tell.
        Assert.True(CompiledOnFirstWaits(typeof(Cold), Cold.Run, warm: false) > 3 * 3);
    }

    /// <summary>
    /// Runs a plain async method that waits on a plain one and on a generic one closed over a struct, each suspended until
    /// the tasks are finished here, so that every box is made and run on this thread.
    /// </summary>
    private static long CompiledOnFirstWaits(Type owner, Func<Task<int>, Task<Spot>, Task<int>> run, bool warm)
    {
        Type[] types = [owner, .. owner.GetNestedTypes(Declared)];
        foreach (var method in types.SelectMany(type => type.GetMethods(Declared)).Where(method => !method.ContainsGenericParameters))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        if (warm)
        {
            var thread = new Thread(() => CodeWarmUp.CompileAhead(types));
            thread.Start();
            thread.Join();
        }

        RuntimeHelpers.PrepareMethod(run.Method.MethodHandle);
        var (number, spot) = (new TaskCompletionSource<int>(), new TaskCompletionSource<Spot>());
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = run(number.Task, spot.Task);
        number.SetResult(2);
        spot.SetResult(new Spot(3));
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(5, result.Result);
        return compiled;
    }

    private readonly record struct Spot(int x);

    private static class Earlier
    {
        public static async Task<int> Run(Task<int> number, Task<Spot> spot) => await Add(number) + (await Echo(spot)).x;

        private static async Task<int> Add(Task<int> number) => await number;

        private static async Task<T> Echo<T>(Task<T> value) => await value;
    }

    private static class Warmed
    {
        public static async Task<int> Run(Task<int> number, Task<Spot> spot) => await Add(number) + (await Echo(spot)).x;

        private static async Task<int> Add(Task<int> number) => await number;

        private static async Task<T> Echo<T>(Task<T> value) => await value;
    }

    private static class Cold
    {
        public static async Task<int> Run(Task<int> number, Task<Spot> spot) => await Add(number) + (await Echo(spot)).x;

        private static async Task<int> Add(Task<int> number) => await number;

        private static async Task<T> Echo<T>(Task<T> value) => await value;
    }
}
