/*
 * Fits the ball, ring and meter to the current view, and gives each meter image its own material.
 * SetUISizes does the whole layout: it turns pixels into canvas units through BallRest's scale,
 * derives the ball and ring from the view's width, then calls SizeMeter. The results,
 * BallGrabRadius and laidOutFor above all, are in pixels and are what the touch code measures
 * against.
 */
using GamePlay;
using Ormel.Graphics;
using Ormel.UI;

namespace GameUI;

/// <summary>Sizes the meter for the screen.</summary>
public sealed partial class VodiSwingUI
{
    public float BallWidthsInScreenWidth_Initial = 8;
    public float BallWidthsInScreenWidth_Pulled = 6;
    public float BallTargetVerticalPosition = 0.5f;
    public float MeterHorizontalScreenPercent = 0.9f;

    /// <summary>The ball's diameter, in canvas units, at which the spin marker and the entry effect have their authored size.</summary>
    public float BallEffectsReferenceSize = 384;
    public UiRect Meter = null!;
    public Image meterGradientImage = null!;
    public Image meterSliceImage = null!;
    public EllipseScreenPivotAdjuster MeterGradientPivotAdjuster = null!;
    public EllipseScreenPivotAdjuster MeterSlicePivotAdjuster = null!;
    public List<Transform> ArrowImages = [];
    public List<Transform> PerfectDotObjects = [];

    /// <summary>
    /// The view size, in pixels, of the last layout; OnUpdate lays out again once it differs from
    /// ViewSize.
    /// </summary>
    private Vec2 laidOutFor;

    public Material MeterGradient { get; private set; } = null!;

    public Material MeterSlice { get; private set; } = null!;

    private static Vec2 ViewSize =>
        VodiCameraRig.Instance.OrNull()?.CameraTarget is { } camera ? new Vec2(camera.PixelWidth, camera.PixelHeight) : Screen.Size;

    public void SetUISizes()
    {
        laidOutFor = ViewSize;
        Canvas.UpdateAll();
        float pixelsPerUnit = BallRest.LossyScale.X;
        float width = laidOutFor.X / pixelsPerUnit;
        float diameter = width / BallWidthsInScreenWidth_Initial;
        Ball.Size = BallRest.Size = Vec2.One * diameter;
        // Back to pixels, as touches are measured: a 1080 pixel view at 2 pixels per unit is 540
        // units wide, so the ball is 67.5 units across and its radius 67.5 pixels. SizeMeter needs
        // this value.
        BallGrabRadius = diameter * pixelsPerUnit / 2;
        EnterOnTargetEffect.Transform.LocalScale = SpinSpark.LocalScale = Vec3.One * (diameter / BallEffectsReferenceSize);
        StretchyBandToBall.SetWidth(diameter);
        StretchyBandToMeter.SetWidth(diameter);
        BallTarget.Size = Vec2.One * (width / BallWidthsInScreenWidth_Pulled);
        // 0 puts the ring at mid-height and 1 at the bottom edge; 0.5 on a 1920 pixel view gives a
        // height of 480.
        BallTarget.Position = new Vec3(laidOutFor.X / 2, laidOutFor.Y / 2 * (1 - BallTargetVerticalPosition), 0);
        PutBallBack();
        SizeMeter(width * MeterHorizontalScreenPercent);
        UpdatePivots();
    }

    private static Material TakeOwnMaterial(Image image)
    {
        Material copy = image.Material!.Copy();
        copy.Name = image.Material.Name + "_Dup";
        return image.Material = copy;
    }

    /// <summary>The meter stands on top of the ball; the arrows and the latency label are its children, and keep their proportions.</summary>
    private void SizeMeter(float width)
    {
        // Relative to the present size, so a repeated layout at the same width grows by 1 and
        // changes nothing.
        float growth = width / Meter.Width;
        Meter.Size *= growth;
        Meter.Position = BallRest.Position + Vec3.Up * BallGrabRadius;
        Arrows.ForEach(arrow => arrow.AnchoredPosition *= growth);
        foreach (Transform part in ArrowImages.Concat(PerfectDotObjects).Append(LatencyDisplay.Transform))
        {
            part.LocalScale *= growth;
            part.LocalPosition *= growth;
        }
    }

    private void UpdatePivots()
    {
        if (VodiCameraRig.Instance.Exists())
        {
            MeterGradientPivotAdjuster.UpdateVectors();
            MeterSlicePivotAdjuster.UpdateVectors();
        }
    }
}
