namespace Frostline.Engine;

/// <summary>Chainable settings for a node's name, children and anchors. Anchoring takes it out of its parent's layout.</summary>
public static class NodeModifiers
{
    public static T Named<T>(this T target, string name) where T : SceneObject
    {
        target.node.name = name;
        return target;
    }

    public static T Active<T>(this T target, bool active) where T : SceneObject
    {
        target.node.SetActive(active);
        return target;
    }

    /// <summary>Adds children, skipping nulls.</summary>
    public static T Children<T>(this T target, params IEnumerable<SceneObject?> children) where T : SceneObject
    {
        foreach (var child in children) child?.node.SetParent(target.node);
        return target;
    }

    /// <summary>Adds a component to the same node.</summary>
    public static T Having<T>(this T target, Component component) where T : SceneObject
    {
        target.node.Add(component);
        return target;
    }

    public static T Pivot<T>(this T target, Vector2 pivot) where T : SceneObject
    {
        target.node.pivot = pivot;
        return target;
    }

    /// <summary>Covers the parent.</summary>
    public static T Fill<T>(this T target, float inset = 0) where T : SceneObject => target.Fill(inset, inset, inset, inset);

    public static T Fill<T>(this T target, float left, float top, float right, float bottom) where T : SceneObject
    {
        target.node.FillParent(left, top, right, bottom);
        return target;
    }

    /// <summary>Puts this point of the node on the same point of its parent, then moves it right by x and up by y.</summary>
    public static T Anchor<T>(this T target, Vector2 point, float x = 0, float y = 0) where T : SceneObject
    {
        var node = target.node;
        node.layout.isIgnored = true;
        node.SetAnchors(point, point);
        (node.pivot, node.anchoredPosition) = (point, new Vector2(x, y));
        return target;
    }

    /// <summary>Centred at an offset from the parent's centre, y up.</summary>
    public static T At<T>(this T target, float x, float y) where T : SceneObject => target.Anchor(Anchors.center, x, y);

    /// <summary>Spans the parent's width along its top edge.</summary>
    public static T DockTop<T>(this T target, float inset = 0, float sides = 0) where T : SceneObject =>
        target.Dock(Anchors.top, -inset, sides);

    public static T DockBottom<T>(this T target, float inset = 0, float sides = 0) where T : SceneObject =>
        target.Dock(Anchors.bottom, inset, sides);

    private static T Dock<T>(this T target, Vector2 edge, float y, float sides) where T : SceneObject
    {
        var node = target.Anchor(edge, 0, y).node;
        node.SetAnchors(edge with { X = 0 }, edge with { X = 1 });
        node.sizeDelta = node.ownSize with { X = -2 * sides };
        return target;
    }
}
