namespace Frostline.Engine;

/// <summary>An unseen rectangle that stops the pointer.</summary>
public sealed class HitArea : Component
{
    /// <summary>Reaches this far beyond the node, to give a small control a large target.</summary>
    public float margin { get; set; }

    /// <summary>The least width and height that it reaches, around the node's middle, however small the node is drawn.</summary>
    public float minSize { get; set; }

    /// <summary>Where it stops the pointer, in the node's own units.</summary>
    public Rect Reach(Rect rect)
    {
        rect = rect.Expanded(margin);
        var grown = Vector2.Max(rect.size, new Vector2(minSize));
        return grown == rect.size ? rect : Rect.Around(rect.center, grown);
    }
}
