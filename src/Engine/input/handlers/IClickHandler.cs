/*
 * Called only if press and release find the same nearest click handler and no drag began.
 */
namespace Frostline.Engine;

public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}
