/*
 * Reaches the nearest node with an enabled handler, which alone gets the notches.
 */
namespace Frostline.Engine;

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
