namespace Ormel.UI;

/// <summary>Told when this object's drag is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
