namespace Frostline.Engine;

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Also when another node's drag takes the press away.</summary>
    void OnPointerUp(PointerEvent pointer);
}
