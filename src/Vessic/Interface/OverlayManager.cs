namespace Menu;

// TODO(interface): the overlay stack and its layers
/// <summary>Owns the stack of modal screens.</summary>
public class OverlayManager : Component
{
    public Transform? OverlayFromMenuTransform;

    public static OverlayManager? Instance => null;

    public static SceneObject CreateOverlay(Template template, bool overHud = false) => template.InstantiateObject(null);
}
