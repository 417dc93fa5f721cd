using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>
/// The top of a tree of interface elements, which it draws in order. A canvas inside another takes its space from the outermost
/// one; with <see cref="OverrideSorting"/> it is drawn at an order of its own, outside any masks above it.
/// </summary>
public sealed class Canvas : UiComponent, IRenderSurface
{
    private float scaleFactor = 1;

    public CanvasSpace Space { get; set; }

    /// <summary>The camera of a camera-space canvas, or the one that the pointer looks through at a world-space canvas.</summary>
    public Camera? Camera { get => field.Exists() ? field : null; set; }

    public float PlaneDistance { get; set; } = 1;

    /// <summary>
    /// Higher orders are drawn later and hit first. Particles and meshes sort among canvases by the same numbers.
    /// </summary>
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>Whether the pointer can hit anything on this canvas.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>Whether this root canvas takes the pointer even while the <see cref="EventSystem"/> is switched off.</summary>
    public bool AlwaysReceivesPointer { get; set; }

    /// <summary>Screen pixels to one canvas unit.</summary>
    public float ScaleFactor => Root.scaleFactor;

    public Canvas Root => Transform.Parent?.GetInParent<Canvas>()?.Root ?? this;

    public bool IsRoot => Root == this;

    public bool IsOverlay => Root.ViewCamera is null && Root.Space != CanvasSpace.World;

    /// <summary>The camera that the canvas is seen through; null for an overlay.</summary>
    public Camera? ViewCamera => Root switch
    {
        { Space: CanvasSpace.Screen } => null,
        { Space: CanvasSpace.World } root => root.Camera ?? Camera.Main,
        var root => root.Camera,
    };

    /// <summary>The number of draws that the canvas took in the last frame.</summary>
    public int BatchCount => Surface.BatchCount;

    internal Surface Surface => field ??= new Surface(this);

    /// <summary>Brings every canvas's size, layout and picture up to date now, instead of at the end of the frame.</summary>
    public static void UpdateAll() => Canvases.Update();

    /// <summary>
    /// Lays the canvas out now and makes the vector art of every image in it ready at the size it would show it, hidden or
    /// not, so that a window paints the art on the pool while the scene is still being read in, rather than in the frames
    /// that first show it.
    /// </summary>
    public void ReadyArt()
    {
        FitToView();
        ReadyArtIn(UiRect);
    }

    /// <summary>
    /// Lays a part of a canvas out now and makes the vector art of every image in it ready at the size it would show it,
    /// hidden or not, so that a window paints the art on the pool while something else shows, rather than in the frame that
    /// first shows the part.
    /// </summary>
    public static void ReadyArtIn(UiRect part)
    {
        Layout.Rebuild(part);
        foreach (Image image in part.GetAllInChildren<Image>(includeInactive: true))
        {
            if (image.Sprite is { } sprite)
            {
                image.Ready(sprite);
            }
        }
    }

    /// <summary>The world point on the canvas's plane under a screen pixel.</summary>
    public Vec3 ScreenToWorld(Vec2 screenPoint)
    {
        if (ViewCamera is not { } camera)
        {
            return screenPoint;
        }

        Ray ray = camera.ScreenPointToRay(screenPoint);
        new Plane(Root.Transform.Forward, Root.Transform.Position).Raycast(ray, out float distance);
        return ray.GetPoint(distance);
    }

    public Vec2 WorldToScreen(Vec3 point) => (ViewCamera?.WorldToScreenPoint(point) ?? point).XY;

    /// <summary>Sizes and places a root canvas to cover its screen or camera.</summary>
    internal void FitToView()
    {
        if (Space == CanvasSpace.World || !IsRoot)
        {
            return;
        }

        Camera? camera = ViewCamera;
        Vec2 pixels = camera?.PixelRect.Size ?? Screen.Size;
        scaleFactor = UiRect.Find<CanvasScaler>()?.ScaleFor(pixels) ?? 1;
        UiRect.Pivot = Vec2.Half;
        UiRect.Size = pixels / scaleFactor;
        if (camera is null)
        {
            Pose(pixels / 2, Quat.Identity, scaleFactor);
            return;
        }

        Transform eye = camera.Transform;
        Pose(eye.Position + eye.Forward * PlaneDistance, eye.Rotation, camera.HalfSizeAt(PlaneDistance).Y * 2 / UiRect.Height);
    }

    protected override void OnCreate()
    {
        UiRect.OwnCanvas = this;
        this.GetOrAdd<CanvasRenderer>();
        FitToView();
    }

    protected override void OnEnable()
    {
        Canvases.Add(this);
        FitToView();
    }

    protected override void OnDisable() => Canvases.Remove(this);

    protected override void OnDestroy()
    {
        UiRect.OwnCanvas = null;
        Surface.Release();
    }

    private void Pose(Vec3 position, Quat rotation, float scale)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = Vec3.One * (scale / (Transform.Parent?.LossyScale.Y ?? 1));
    }
}
