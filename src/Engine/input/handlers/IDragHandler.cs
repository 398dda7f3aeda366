namespace Frostline.Engine;

public interface IDragHandler
{
    /// <summary>Asked as a drag starts; false passes it on to the nodes above.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}
