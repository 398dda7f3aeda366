using R3;

namespace Frostline.Engine;

/// <summary>A node's frame callbacks as streams, which end with the node and rest while it is inactive.</summary>
public sealed class FrameEvents : Component
{
    private readonly Subject<Unit> m_Updates = new();
    private readonly Subject<Unit> m_LateUpdates = new();

    public static Observable<Unit> Updates(SceneObject owner) => owner.node.GetOrAdd<FrameEvents>().m_Updates;

    public static Observable<Unit> LateUpdates(SceneObject owner) => owner.node.GetOrAdd<FrameEvents>().m_LateUpdates;

    protected internal override void Update() => m_Updates.OnNext(Unit.Default);

    protected internal override void LateUpdate() => m_LateUpdates.OnNext(Unit.Default);

    protected override void OnDestroy()
    {
        m_Updates.OnCompleted();
        m_LateUpdates.OnCompleted();
    }
}
