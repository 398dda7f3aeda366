namespace Frostline.Engine;

public interface IDropHandler
{
    /// <summary>Before the dragged node's <see cref="IDragHandler.OnDragEnd"/>.</summary>
    void OnDrop(PointerEvent pointer);
}
