namespace Ormel.UI;

/// <summary>Told when the pointer comes over this object or anything inside it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
