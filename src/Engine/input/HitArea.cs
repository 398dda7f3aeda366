namespace Frostline.Engine;

/// <summary>An unseen rectangle that stops the pointer.</summary>
public sealed class HitArea : Component
{
    /// <summary>Reaches this far beyond the node, to give a small control a large target.</summary>
    public float margin { get; set; }
}
