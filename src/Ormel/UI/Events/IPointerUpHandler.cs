namespace Ormel.UI;

/// <summary>Told when a press that this object took ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
