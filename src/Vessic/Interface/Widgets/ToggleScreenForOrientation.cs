using Ormel.Graphics;

namespace Menu;

/// <summary>Shows one of two objects, by the shape of the main camera's picture.</summary>
public sealed class ToggleScreenForOrientation : Component
{
    public SceneObject Landscape = null!;
    public SceneObject Portrait = null!;

    protected override void OnLateUpdate()
    {
        var isWide = Camera.Main is { Aspect: > 1 };
        Landscape.SetActive(isWide);
        Portrait.SetActive(!isWide);
    }
}
