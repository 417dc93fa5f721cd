/*
 * Each frame, passes two of the image's four world corners and the target's world position to the
 * image's material, so its shader follows when either moves. Without a material, nothing is set.
 * EllipseScreenPivotAdjuster supplies the pivot's shader id.
 */
using Ormel.Graphics;
using Ormel.UI;

namespace GameUI;

/// <summary>Keeps an image's shader told where the image's corners and a target are.</summary>
public sealed class EllipseUvOffsetAdjuster : Component
{
    private static readonly ShaderId ZeroPosition = "_ZeroPosition";
    private static readonly ShaderId OnePosition = "_OnePosition";

    public Graphic Image = null!;
    public Transform Target = null!;

    protected override void OnUpdate()
    {
        Span<Vec3> corners = stackalloc Vec3[4];
        Image.UiRect.GetWorldCorners(corners);
        Image.Material?.SetVector(ZeroPosition, corners[0]);
        Image.Material?.SetVector(OnePosition, corners[2]);
        Image.Material?.SetVector(EllipseScreenPivotAdjuster.PivotId, Target.Position);
    }
}
