namespace Frostline.Game;

/// <summary>A component that builds its own tree: a panel, a page, a cell or any other piece of a screen.</summary>
public abstract class View : Component
{
    private bool m_IsBuilt;

    /// <summary>Builds the layout, whose root becomes the view's own node and takes its class name.</summary>
    internal void Build()
    {
        m_IsBuilt = true;
        var root = Layout().node;
        root.name = GetType().Name;
        root.Add(this);
    }

    /// <summary>Runs before the view has a node: keep subscriptions and data for the wake hook.</summary>
    protected abstract SceneObject Layout();

    protected override void OnAttach()
    {
        if (!m_IsBuilt) throw new InvalidOperationException($"{GetType().Name} is a view: create it with Make.");
    }
}
