namespace Ormel.UI;

/// <summary>Told when the mouse wheel turns over this object or something inside it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
