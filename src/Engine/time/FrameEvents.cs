using R3;

namespace Frostline.Engine;

/// <summary>A node's late frame callback as a stream, which ends with the node and rests while it is inactive.</summary>
public sealed class FrameEvents : Component
{
    private readonly Subject<Unit> m_LateUpdates = new();

    public static Observable<Unit> LateUpdates(SceneObject owner) => owner.node.GetOrAdd<FrameEvents>().m_LateUpdates;

    protected internal override void LateUpdate() => m_LateUpdates.OnNext(Unit.Default);

    protected override void OnDestroy() => m_LateUpdates.OnCompleted();
}
