namespace Frostline.Engine;

/// <summary>A test that a graph makes: a condition task, a variable, or several of them joined.</summary>
public abstract class GraphCondition
{
    public abstract bool Check(GraphContext context);
}

/// <summary>Asks a condition task, which initialises itself before its first answer.</summary>
public sealed class TaskCondition(ConditionTask task) : GraphCondition
{
    private bool m_IsInitialised;

    public ConditionTask task { get; } = task;

    public override bool Check(GraphContext context)
    {
        task.graph = context;
        if (!m_IsInitialised)
        {
            m_IsInitialised = true;
            task.Initialise();
        }

        try
        {
            return task.Check();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}

public sealed class AllCondition(IReadOnlyList<GraphCondition> parts) : GraphCondition
{
    public override bool Check(GraphContext context) => parts.All(part => part.Check(context));
}

public sealed class AnyCondition(IReadOnlyList<GraphCondition> parts) : GraphCondition
{
    public override bool Check(GraphContext context) => parts.Any(part => part.Check(context));
}

public sealed class NotCondition(GraphCondition part) : GraphCondition
{
    public override bool Check(GraphContext context) => !part.Check(context);
}

/// <summary>True when a variable equals a value, or, without one, when it is set: true, non-zero or a non-empty text.</summary>
public sealed class VariableCondition(string variable, object? expected) : GraphCondition
{
    public override bool Check(GraphContext context)
    {
        var value = context.Read(variable);
        if (expected != null) return Equals(GraphValues.Normalise(value), GraphValues.Normalise(expected));

        return value switch
        {
            null => false,
            bool flag => flag,
            string text => text.Length > 0,
            IConvertible number => number.ToDouble(null) != 0,
            _ => true,
        };
    }
}
