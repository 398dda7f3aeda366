namespace Frostline.Engine;

/// <summary>
/// One running instance of a graph: its variables, its clock, and the undo steps of what it changed outside itself
/// (a pause, a lock, an overlay), which run when it stops or ends so that nothing it did outlives it.
/// </summary>
public sealed class GraphContext(string graphName, Blackboard variables, bool usesGameTime)
{
    private readonly Dictionary<string, Action> m_Undo = [];

    public string graphName { get; } = graphName;

    public Blackboard variables { get; } = variables;

    public bool isRunning { get; internal set; }

    /// <summary>Seconds of the frame in the graph's own time: game time, or real time by default.</summary>
    public float deltaTime => usesGameTime ? Time.deltaTime : Time.unscaledDeltaTime;

    /// <summary>"name" is the graph's own variable, "Board.name" one on a shared board.</summary>
    public object? Read(string variable)
    {
        var (board, name) = Resolve(variable);
        return board[name];
    }

    public void Write(string variable, object? value)
    {
        var (board, name) = Resolve(variable);
        board[name] = value;
    }

    /// <summary>Keeps a step that puts something back; a later one under the same key replaces it.</summary>
    public void SetUndo(string key, Action undo) => m_Undo[key] = undo;

    /// <summary>The change was put back by the graph itself.</summary>
    public void ClearUndo(string key) => m_Undo.Remove(key);

    internal void RunUndo()
    {
        var steps = m_Undo.Values.ToList();
        m_Undo.Clear();
        foreach (var step in steps) Log.Guard(step);
    }

    private (Blackboard board, string name) Resolve(string variable)
    {
        variable = variable.TrimStart('$');
        var dot = variable.IndexOf('.');
        if (dot > 0 && !variables.Has(variable)) return (Blackboard.Shared(variable[..dot]), variable[(dot + 1)..]);
        return (variables, variable);
    }
}
