using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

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

        // Of each box, the one line that a finished task reaches through an interface to go on is compiled where it first
        // runs, however it was compiled ahead: one small method for each of the three async methods, against some forty.
        Assert.InRange(CompiledOnFirstWaits(typeof(Warmed), Warmed.Run, warm: true), 0, 3);
        // The same code with only its own methods compiled ahead, so that the figure above can tell.
        Assert.True(CompiledOnFirstWaits(typeof(Cold), Cold.Run, warm: false) > 3 * 3);
    }

    [Fact]
    public void SetsAndRecordsDictionariesOverAnEnumerationCompileOnlyWhatInterfacesReachOnceWarmed()
    {
        CompiledOnFirstLookUps<Earlier.Heading>(warm: false);

        // What the set and the framework's helper reach through interfaces, the array's count, enumerator and current item
        // and the dictionary's lookup, is compiled where it is first reached so, however it was compiled ahead: those four,
        // against those and the comparer's, the set's and the rest.
        var (warmed, cold) = (CompiledOnFirstLookUps<Warmed.Heading>(warm: true), CompiledOnFirstLookUps<Cold.Heading>(warm: false));
        Assert.InRange(warmed, 0, 4);
        Assert.True(cold > 2 * 4);
    }

    /// <summary>
    /// A set made by the caller's own code, whose comparer the framework makes by reflection, and a record's dictionary
    /// made by reflection too, as the JSON library makes it, read through the framework's helper.
    /// </summary>
    private static long CompiledOnFirstLookUps<T>(bool warm) where T : struct, Enum
    {
        var record = new Record<T>();
        typeof(Record<T>).GetField(nameof(Record<>.levels))!.SetValue(record, Activator.CreateInstance(typeof(Dictionary<T, int>)));
        RuntimeHelpers.PrepareMethod(typeof(LookUps<T>).GetMethod(nameof(LookUps<>.Run))!.MethodHandle);
        if (warm)
        {
            var thread = new Thread(() => CodeWarmUp.CompileAhead([typeof(T), typeof(Record<T>), typeof(LookUps<T>)]));
            thread.Start();
            thread.Join();
        }

        var headings = Enum.GetValues<T>();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var found = LookUps<T>.Run(record, headings);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(2, found);
        return compiled;
    }

    private sealed class Record<T> where T : struct, Enum
    {
        // Set only by reflection, as the JSON library sets it.
        public Dictionary<T, int>? levels = null;
    }

    private static class LookUps<T> where T : struct, Enum
    {
        public static int Run(Record<T> record, T[] headings) => record.levels!.GetValueOrDefault(headings[0]) + new HashSet<T>(headings).Count;
    }

    [Fact]
    public void EveryPayloadIsWrittenAndAReplyReadWithoutCompilingOnceWarmedAndNothingIsSent()
    {
        var sent = 0;
        void Count() => sent++;
        TcbUtil.OnRequest += Count;
        try
        {
            var thread = new Thread(() =>
            {
                CodeWarmUp.CompileAhead([.. typeof(GameData).Assembly.GetTypes(), .. typeof(TcbUtil).Assembly.GetTypes()]);
                CodeWarmUp.WriteAndReadCalls();
            });
            thread.Start();
            thread.Join();
        }
        finally
        {
            TcbUtil.OnRequest -= Count;
        }

        Assert.Equal(0, sent);
        // Found with the calls that close them: the arena's opponents, and the plain reply of a command.
        Assert.Contains(typeof(JsonResponse<List<ArenaPlayerData>>), CodeWarmUp.replyTypes);
        Assert.Contains(typeof(JsonResponse<JToken>), CodeWarmUp.replyTypes);

        Type[] payloads = [.. CodeWarmUp.payloadTypes];
        Assert.Contains(typeof(ArenaFetchOpponentsRequest), payloads);
        // The reader's own code for such text, a string and some numbers, has run before in a running game.
        const string Reply = """{"code":1,"msg":"","data":[{"uid":"7","name":"雪狐","level":12,"point":1000,"team":[{"uuid":"u1","id":3,"level":5}]}]}""";
        GameJson.Deserialize<(string, int[])>("""{"Item1":"7","Item2":[12,1000]}""");
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        foreach (var type in payloads)
        {
            try
            {
                GameJson.Serialize(RuntimeHelpers.GetUninitializedObject(type));
            }
            catch (NullReferenceException)
            {
            }
        }

        var opponents = JsonResponse<List<ArenaPlayerData>>.Parse(Reply);
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(("雪狐", 5), (opponents.data.Single().name, opponents.data.Single().team.Single()!.level));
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
        public enum Heading { North, East }

        public static async Task<int> Run(Task<int> number, Task<Spot> spot) => await Add(number) + (await Echo(spot)).x;

        private static async Task<int> Add(Task<int> number) => await number;

        private static async Task<T> Echo<T>(Task<T> value) => await value;
    }

    private static class Warmed
    {
        public enum Heading { North, East }

        public static async Task<int> Run(Task<int> number, Task<Spot> spot) => await Add(number) + (await Echo(spot)).x;

        private static async Task<int> Add(Task<int> number) => await number;

        private static async Task<T> Echo<T>(Task<T> value) => await value;
    }

    private static class Cold
    {
        public enum Heading { North, East }

        public static async Task<int> Run(Task<int> number, Task<Spot> spot) => await Add(number) + (await Echo(spot)).x;

        private static async Task<int> Add(Task<int> number) => await number;

        private static async Task<T> Echo<T>(Task<T> value) => await value;
    }
}
