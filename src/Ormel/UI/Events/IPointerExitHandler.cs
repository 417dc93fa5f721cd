namespace Ormel.UI;

/// <summary>Told when the pointer is no longer over this object or anything inside it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}
