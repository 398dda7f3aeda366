namespace Frostline.Game;

/// <summary>Ice: the car slips once it is wholly on it, and grips again as soon as it leaves.</summary>
public sealed class IceTerrain : Component, ITriggerListener2D
{
    private Car? m_Car;
    private bool m_HasTriggerEvent;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.attachedRigidbody?.node is not { tag: ComponentBase.PlayerTag } carNode) return;

        (m_Car, m_HasTriggerEvent) = (carNode.Get<Car>(), false);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (m_Car == null || m_HasTriggerEvent || !m_Car.IsInsideOtherCollider(node.Get<Collider2D>())) return;

        m_Car.isSlipping = true;
        m_HasTriggerEvent = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.attachedRigidbody?.node is not { tag: ComponentBase.PlayerTag } || m_Car == null) return;

        m_Car.isSlipping = false;
        (m_Car, m_HasTriggerEvent) = (null, false);
    }
}

/// <summary>Deep snow: while the car is in it, it drags.</summary>
public sealed class SnowTerrain : Component, ITriggerListener2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.attachedRigidbody?.node is { tag: ComponentBase.PlayerTag } carNode) carNode.Get<Car>()?.EnterSnow();
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.attachedRigidbody?.node is { tag: ComponentBase.PlayerTag } carNode) carNode.Get<Car>()?.LeaveSnow();
    }
}
