namespace Frostline.Engine;

/// <summary>A test that a game plugs into its graphs. Its fields are filled from the graph file by name.</summary>
public abstract class ConditionTask
{
    public GraphContext graph { get; internal set; } = null!;

    /// <summary>Once, before the first answer.</summary>
    protected internal virtual void Initialise() { }

    protected internal abstract bool Check();
}
