namespace Ormel.UI;

/// <summary>Told when a press has moved far enough to be a drag. The object must also be an <see cref="IDragHandler"/>.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
