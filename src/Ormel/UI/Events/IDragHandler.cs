namespace Ormel.UI;

/// <summary>Takes the drags that start on this object or inside it, and is told of each move.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
