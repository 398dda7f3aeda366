using System.Buffers;

namespace Frostline.Engine;

/// <summary>A named rectangle in the tree. A tree built off the stage sleeps until it is given a parent on it.</summary>
public sealed partial class Node : SceneObject
{
    private readonly List<Node> m_Children = [];
    private readonly bool m_IsRoot;

    public Node(string name = "Node", Node? parent = null)
    {
        this.name = name;
        if (parent != null) SetParent(parent);
    }

    internal Node(Vector2 canvasSize)
    {
        name = "";
        m_IsRoot = activeInHierarchy = true;
        size = canvasSize;
    }

    public override Node node => this;

    public string name { get; set; }

    /// <summary>A kind that others recognise the node by, such as "Player".</summary>
    public string tag { get; set; } = "";

    public DrawLayer layer { get; set; }

    public Node? parent { get; private set; }

    /// <summary>In draw order, back to front.</summary>
    public IReadOnlyList<Node> children => m_Children;

    public bool activeSelf { get; private set; } = true;

    public bool activeInHierarchy { get; private set; }

    public string path => parent is { m_IsRoot: false } ? $"{parent.path}/{name}" : name;

    public int siblingIndex
    {
        get => parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (parent == null || Math.Clamp(value, 0, parent.m_Children.Count - 1) is var index && index == siblingIndex) return;

            parent.m_Children.Remove(this);
            parent.m_Children.Insert(index, this);
            parent.NotifyChildrenChanged();
        }
    }

    public void BringToFront() => siblingIndex = int.MaxValue;

    public void SendToBack() => siblingIndex = 0;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;

        activeSelf = active;
        parent?.NotifyChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Makes this the last child of <paramref name="newParent"/>; none takes it off the stage.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = false)
    {
        if (newParent == parent || isDestroyed) return;
        if (newParent != null && newParent.IsWithin(this)) throw new InvalidOperationException($"\"{path}\" cannot contain itself.");

        var pose = keepWorldPose ? localToCanvas : default;
        Unlink();
        parent = newParent;
        parent?.m_Children.Add(this);
        RefreshSize();
        if (keepWorldPose) SetPose(pose);
        m_Layout?.Invalidate();
        parent?.NotifyChildrenChanged();

        if (parent is { isDestroyed: true }) Destroy();
        else RefreshActivity();
    }

    public T AddChild<T>(T child) where T : SceneObject
    {
        child.node.SetParent(this);
        return child;
    }

    public void KeepAcrossScenes() => SetParent(Stage.current.persistentRoot, keepWorldPose: true);

    /// <summary>Follows a path of child names such as "Window/Title", through inactive nodes too.</summary>
    public Node? Find(string childPath)
    {
        var found = this;
        foreach (var step in childPath.Split('/')) found = found?.m_Children.Find(child => child.name == step);
        return found;
    }

    /// <summary>This node and everything below it, in draw order.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.m_Children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next.m_Children[i].activeSelf) pending.Push(next.m_Children[i]);
            }
        }
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    public override void Destroy()
    {
        if (isDestroyed) return;

        isDestroyed = true;
        RefreshActivity();
        foreach (var component in m_Components.ToArray()) component.Destroy();
        DestroyChildren();
        EndLifetime();
        Unlink();
    }

    public void DestroyChildren()
    {
        foreach (var child in m_Children.ToArray()) child.Destroy();
    }

    public override string ToString() => path;

    private void Unlink()
    {
        var formerParent = parent;
        parent = null;
        formerParent?.m_Children.Remove(this);
        if (formerParent is { isDestroyed: false }) formerParent.NotifyChildrenChanged();
    }

    private void NotifyChildrenChanged()
    {
        for (var i = 0; i < m_Components.Count; i++) m_Components[i].OnChildrenChanged();
    }

    /// <summary>All flags first, callbacks second: a component that wakes sees its whole subtree as active.</summary>
    private void RefreshActivity()
    {
        if (SpreadActivity()) RefreshComponents();
    }

    private bool SpreadActivity()
    {
        var active = activeSelf && !isDestroyed && (m_IsRoot || parent is { activeInHierarchy: true });
        if (active == activeInHierarchy) return false;

        activeInHierarchy = active;
        m_Layout?.Schedule();
        foreach (var child in m_Children) child.SpreadActivity();
        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < m_Components.Count; i++) m_Components[i].RefreshState();

        var count = m_Children.Count;
        if (count == 0) return;

        // A copy, because callbacks add, move and destroy siblings.
        var snapshot = ArrayPool<Node>.Shared.Rent(count);
        m_Children.CopyTo(snapshot);
        for (var i = 0; i < count; i++)
        {
            if (snapshot[i].activeSelf) snapshot[i].RefreshComponents();
        }

        ArrayPool<Node>.Shared.Return(snapshot, clearArray: true);
    }
}
