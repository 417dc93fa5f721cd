using GamePlay;
using Ormel.Graphics;
using Ormel.UI;

namespace GameUI;

/// <summary>Tells an image's shader where a pivot is and how large the screen is.</summary>
public sealed class EllipseScreenPivotAdjuster : Component
{
    internal static readonly ShaderId PivotId = "_Pivot";
    private static readonly ShaderId ScreenSize = "_ScreenSize";

    public Graphic Image = null!;
    public Transform Pivot = null!;

    /// <summary>The owner calls this whenever the pivot may have moved.</summary>
    public void UpdateVectors()
    {
        Vec2 size = VodiCameraRig.Instance?.CameraTarget.PixelRect.Size ?? Screen.Size;
        Image.Material?.SetVector(PivotId, Pivot.Position);
        Image.Material?.SetVector(ScreenSize, new Vec4(size.X, size.Y, 0f, 0f));
    }
}
