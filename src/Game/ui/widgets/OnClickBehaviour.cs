namespace Frostline.Game;

/// <summary>The base of components that act on a tap, unless the control on their node cannot be used.</summary>
public abstract class OnClickBehaviour : Component, IClickHandler
{
    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (node.Get<Selectable>()?.isInteractable ?? true) OnClick();
        else OnError();
    }

    protected override void OnAttach() => node.GetOrAdd<HitArea>();

    protected abstract void OnClick();

    protected virtual void OnError() { }
}
