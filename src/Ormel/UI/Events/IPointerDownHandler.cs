namespace Ormel.UI;

/// <summary>Told when the pointer is pressed on this object or on something inside it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
