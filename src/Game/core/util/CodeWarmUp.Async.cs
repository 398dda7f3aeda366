using System.Reflection;
using System.Runtime.CompilerServices;

namespace Frostline.Game;

/// <summary>
/// The boxes of the game's async methods. The first time that such a method waits, the framework moves its state into a
/// box made for that one method, whose code nothing compiled ahead: a panel that first calls the backend and waits on its
/// socket would compile the boxes of the whole way there in its own frame. So each async method's box is compiled here:
/// those of the game's plain methods from their types, and those of its generic ones as the calls that close them are met.
/// </summary>
public static partial class CodeWarmUp
{
    private const string BuilderField = "<>t__builder";

    private static readonly Type? s_Box =
        typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);

    private static void CompileBoxes(Type type)
    {
        if (type.IsValueType && !type.ContainsGenericParameters && typeof(IAsyncStateMachine).IsAssignableFrom(type))
        {
            CompileBox(type);
        }
    }

    /// <summary>A closed call of a generic async method: its state machine, closed the same way, and that one's box.</summary>
    private static void CompileClosedStateMachine(MethodBase method)
    {
        if (method.GetCustomAttribute<AsyncStateMachineAttribute>()?.StateMachineType is not { IsGenericTypeDefinition: true } open)
            return;

        Type[] arguments = [.. method.DeclaringType?.GetGenericArguments() ?? [], .. method.IsGenericMethod ? method.GetGenericArguments() : []];
        Type closed;
        try
        {
            closed = open.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            return;
        }

        if (!s_Types.Add(closed)) return;

        foreach (var member in closed.GetMethods(AllDeclared)) CompileWithCallees(member, 0);
        CompileBox(closed);
    }

    /// <summary>The box that the method's builder makes for it; none for a builder of another kind.</summary>
    internal static Type? BoxOf(Type stateMachine)
    {
        var builder = stateMachine.GetField(BuilderField, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.FieldType;
        var result = builder switch
        {
            null => null,
            _ when builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder)
                || builder == typeof(AsyncValueTaskMethodBuilder) || builder == typeof(AsyncIteratorMethodBuilder)
                => typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult"),
            { IsGenericType: true } when builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
                || builder.GetGenericTypeDefinition() == typeof(AsyncValueTaskMethodBuilder<>)
                => builder.GetGenericArguments()[0],
            _ => null,
        };
        return result is null || s_Box is null ? null : s_Box.MakeGenericType(result, stateMachine);
    }

    private static void CompileBox(Type stateMachine)
    {
        Type? box;
        try
        {
            box = BoxOf(stateMachine);
        }
        catch (ArgumentException)
        {
            return;
        }

        if (box is null) return;

        foreach (var method in box.GetMethods(AllDeclared)) CompileInstantiation(method);
        foreach (var constructor in box.GetConstructors(AllDeclared)) CompileInstantiation(constructor);
    }
}
