namespace Frostline.Game;

/// <summary>Sits for a while on a control that the mask points at, and hears its click beside the control's own handler.</summary>
public sealed class GuideClickSpy : Component, IClickHandler
{
    public Action? onClick { get; set; }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        var callback = onClick;
        onClick = null;
        Destroy();
        callback?.Invoke();
    }
}
