/*
 * Copies the target's position plus the offset onto its node in each LateUpdate, until despawning
 * clears the target.
 */
namespace Frostline.Game;

/// <summary>Keeps its node on a moving target.</summary>
public sealed class PositionFollower : Component, IPoolable
{
    public Node? target { get; set; }

    /// <summary>In world units.</summary>
    public Vector2 offset { get; set; }

    public void Follow(Node target, Vector2 offset = default)
    {
        (this.target, this.offset) = (target, offset);
        // Moves the node at once, so it does not wait at its old place for the next LateUpdate.
        LateUpdate();
    }

    public void OnDespawned() => target = null;

    protected override void LateUpdate()
    {
        if (target is not null) node.position = target.position + offset;
    }
}
