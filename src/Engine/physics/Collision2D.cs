namespace Frostline.Engine;

/// <summary>A solid contact as it begins or ends: the other collider and the first point where they touch, in world units.</summary>
public sealed record Collision2D(Collider2D collider, Vector2 point)
{
    public Node node => collider.node;

    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
}

/// <summary>A component told of the solid contacts of the colliders on its node, or below its body.</summary>
public interface ICollisionListener2D
{
    void OnCollisionEnter2D(Collision2D collision);

    void OnCollisionExit2D(Collision2D collision) { }
}

/// <summary>A component told of what overlaps the triggers on its node, or below its body.</summary>
public interface ITriggerListener2D
{
    void OnTriggerEnter2D(Collider2D other);

    void OnTriggerStay2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}
