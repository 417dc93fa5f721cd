/*
 * Puts a high-sorted canvas on the group's own object and keeps that object alive when scenes
 * change.
 */
namespace Ormel.UI;

/// <summary>The canvas of one component's windows.</summary>
internal sealed class GuiRoot : GuiGroup
{
    private const int SortingOrder = 32000;

    public GuiRoot()
    {
        Rect.SceneObject.Name = "Immediate GUI";
        Rect.SceneObject.KeepAcrossScenes();
        Rect.SceneObject.Add(new Canvas { SortingOrder = SortingOrder, AlwaysReceivesPointer = true });
    }
}
