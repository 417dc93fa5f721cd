namespace Trellon.DesignConsole;

/// <summary>The inspector of one component, titled with its object's name and its class.</summary>
public class DesignConsoleEditComponentScreen(Component component)
    : DesignConsoleEditOrmelObjectScreen(component, component.SceneObject.Name + ":" + component.GetType().Name, DefaultHiddenNames)
{
    /// <summary>Links to the object's other parts, which the component browser reaches already.</summary>
    public static IReadOnlyList<string> DefaultHiddenNames { get; } =
    [
        "rigidbody", "rigidbody2D", "camera", "light", "animation", "constantForce", "renderer", "audio", "guiText", "networkView",
        "guiElement", "guiTexture", "collider", "collider2D", "hingeJoint", "particleEmitter", "particleSystem",
    ];

    public Component Component { get; } = component;
}
