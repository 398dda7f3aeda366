namespace Frostline.Engine;

/// <summary>A recipe for a tree of nodes.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string name { get; } = name;

    /// <summary>Builds the whole tree first, so that it wakes complete.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = build().node;
        node.name = name;
        node.SetParent(parent);
        return node;
    }
}
