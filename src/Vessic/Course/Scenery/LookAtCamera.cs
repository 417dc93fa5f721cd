using Ormel.Graphics;

namespace Courses;

/// <summary>Shows its object's front to the main camera, by pointing it along the line of sight.</summary>
public sealed class LookAtCamera : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
        {
            Transform.LookAt(Transform.Position * 2f - camera.Transform.Position);
        }
    }
}
