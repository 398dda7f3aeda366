using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;

namespace Frostline.Game;

/// <summary>
/// Compiles the game's own code on a background thread beside the splash, and writes and reads every kind of call once so
/// that the JSON library has set itself up for each. A panel's first opening otherwise spends most of its frame compiling
/// the code it runs for the first time, and its first call setting up the writer and the reader.
/// </summary>
public static partial class CodeWarmUp
{
    private const BindingFlags AllDeclared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private const string PlainReply = """{"code":1}""";

    /// <summary>Held while the sets of what was compiled are in use, so that a second caller waits for the first.</summary>
    private static readonly Lock s_Compiling = new();

    private static int s_Started;
    private static volatile bool s_IsDone;

    /// <summary>The assemblies whose code the game runs the most of, the first to be needed first.</summary>
    private static Assembly[] assemblies =>
        [typeof(SharedLog).Assembly, typeof(Node).Assembly, typeof(CodeWarmUp).Assembly];

    /// <summary>Whether all of it has been compiled; code that a frame runs before then is compiled where it runs.</summary>
    public static bool isDone => s_IsDone;

    /// <summary>Once a process: compiled code is kept for the whole of it.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref s_Started, 1) == 1) return;

        var thread = new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        thread.Start();
    }

    private static void CompileAll()
    {
        CompileAhead(assemblies.SelectMany(Loadable));
        IconSprites.ResolveGlyphs();

        WriteAndReadCalls();
        JsonResponse<JToken>.Parse(PlainReply);
        LetGoOfTheCode();
        s_IsDone = true;
    }

    /// <summary>The code of these types and of their async methods' boxes, then the framework's generic code that it calls.</summary>
    internal static void CompileAhead(IEnumerable<Type> types)
    {
        using var _ = s_Compiling.EnterScope();
        List<Type> closed = [.. types.Where(type => !type.ContainsGenericParameters)];
        foreach (var type in closed)
        {
            foreach (var method in type.GetMethods(AllDeclared)) Compile(method);
            foreach (var constructor in type.GetConstructors(AllDeclared)) Compile(constructor);
            CompileBoxes(type);
        }

        foreach (var type in closed)
        {
            foreach (var method in type.GetMethods(AllDeclared)) CompileCallees(method);
            foreach (var constructor in type.GetConstructors(AllDeclared)) CompileCallees(constructor);
            CompileHeldCollections(type);
            CompileEnumerationGenerics(type);
        }
    }

    /// <summary>
    /// The descriptions of every method that the warm-up read, some ten megabytes, were kept only to compile each once, and
    /// most of them have grown old on the way. A collection beside the frames gives them back.
    /// </summary>
    private static void LetGoOfTheCode()
    {
        lock (s_Compiling) (s_Instantiations, s_Types) = ([], []);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>A blank one, as no constructor is run: only the way it is written matters, and it goes nowhere.</summary>
    private static void Write(Type type)
    {
        try
        {
            GameJson.Serialize(RuntimeHelpers.GetUninitializedObject(type));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
        }
    }

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;

        // A method that cannot be compiled ahead is simply compiled when it is first called, as it would have been.
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception error) when (error is ArgumentException or BadImageFormatException or TypeLoadException
                                          or MissingMethodException or InvalidProgramException or NotSupportedException)
        {
        }
    }

    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            return error.Types.OfType<Type>();
        }
    }
}
