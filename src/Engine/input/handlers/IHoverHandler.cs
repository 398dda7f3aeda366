namespace Frostline.Engine;

/// <summary>Unlike the other events, hovering reaches every node above the one hit.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
