namespace Frostline.Engine;

/// <summary>A task's parameter: a fixed value from the graph file, or bound to a variable that the task may also write.</summary>
public sealed class Param<T> : IGraphParam
{
    private T? m_Value;
    private string? m_Variable;
    private GraphContext? m_Context;

    public Param() { }

    public Param(T value) => m_Value = value;

    public static implicit operator Param<T>(T value) => new(value);

    public T? value
    {
        get => m_Variable != null && m_Context != null ? GraphValues.To<T>(m_Context.Read(m_Variable)) : m_Value;
        set
        {
            if (m_Variable != null && m_Context != null) m_Context.Write(m_Variable, value);
            else m_Value = value;
        }
    }

    void IGraphParam.Bind(string variable) => m_Variable = variable;

    void IGraphParam.SetFixed(object? fixedValue) => m_Value = GraphValues.To<T>(fixedValue);

    void IGraphParam.Attach(GraphContext context) => m_Context = context;

    public override string ToString() => m_Variable ?? m_Value?.ToString() ?? "none";
}

/// <summary>What the graph reader does with a parameter field.</summary>
internal interface IGraphParam
{
    void Bind(string variable);

    void SetFixed(object? fixedValue);

    void Attach(GraphContext context);
}
