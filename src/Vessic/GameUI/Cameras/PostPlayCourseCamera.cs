using Ormel.Graphics;

namespace GameUI;

/// <summary>A second camera of the hole that is kept off the screen by drawing into a tiny target.</summary>
public sealed class PostPlayCourseCamera : Component
{
    private const int TargetSize = 2;

    public Camera Camera = null!;

    private RenderTexture? target;

    public static PostPlayCourseCamera? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate()
    {
        Instance = this;
        Camera.TargetTexture = target = new RenderTexture(TargetSize, TargetSize);
    }

    protected override void OnDestroy()
    {
        target?.DestroyNow();
        Instance = Instance == this ? null : Instance;
    }
}
