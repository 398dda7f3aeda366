namespace Frostline.Engine;

/// <summary>Finds what lies under a point.</summary>
public static class HitTest
{
    /// <summary>The front-most node that stops the pointer there, on the whole stage or only within one subtree.</summary>
    public static Node? At(Vector2 canvasPoint, Node? within = null)
    {
        within ??= Stage.current.root;
        return Search(within, within.parent?.CanvasToLocal(canvasPoint) ?? canvasPoint, canvasPoint);
    }

    /// <summary>The nearest node from <paramref name="node"/> upwards with an enabled handler of this kind.</summary>
    public static Node? HandlerOf<T>(Node? node) where T : class
    {
        for (; node != null; node = node.parent)
        {
            for (var i = 0; i < node.components.Count; i++)
            {
                if (node.components[i] is { isActiveAndEnabled: true } and T) return node;
            }
        }

        return null;
    }

    /// <summary>Reaches all the handlers that were enabled at first, even if one of them hides the node.</summary>
    internal static void Send<T>(Node? node, Action<T> call) where T : class
    {
        if (node == null) return;

        foreach (var handler in node.components.Where(component => component.isActiveAndEnabled).OfType<T>().ToArray())
        {
            Log.Guard(call, handler);
        }
    }

    private static Node? Search(Node node, Vector2 parentPoint, Vector2 canvasPoint)
    {
        if (!node.activeSelf || node.layer == DrawLayer.Invisible) return null;
        if (!Matrix3x2.Invert(node.localToParent, out var toLocal)) return null;

        var point = Vector2.Transform(parentPoint, toLocal);
        var isHit = false;
        for (var i = 0; i < node.components.Count; i++)
        {
            switch (node.components[i])
            {
                case { enabled: false }:
                    break;
                case CanvasGroup { blocksRaycasts: false }:
                case IHitFilter filter when !filter.AllowsHit(canvasPoint):
                    return null;
                case Graphic { raycastTarget: true }:
                    isHit |= node.rect.Contains(point);
                    break;
                case HitArea area:
                    isHit |= area.Reach(node.rect).Contains(point);
                    break;
            }
        }

        for (var i = node.children.Count - 1; i >= 0; i--)
        {
            if (Search(node.children[i], point, canvasPoint) is { } hit) return hit;
        }

        return isHit ? node : null;
    }
}
