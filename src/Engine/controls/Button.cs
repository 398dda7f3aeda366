namespace Frostline.Engine;

/// <summary>A control that reports clicks while it is interactable.</summary>
public class Button : Selectable, IClickHandler
{
    public event Action? OnClick;

    /// <summary>Acts as a click would.</summary>
    public void Click()
    {
        if (isInteractable) OnClick?.Invoke();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();
}
