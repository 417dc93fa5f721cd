namespace Ormel.UI;

/// <summary>Told when a press and its release both fall on this object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
