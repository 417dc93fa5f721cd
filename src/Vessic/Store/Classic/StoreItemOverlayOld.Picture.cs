/*
 * Animates the copy of a store slot's picture that the overlay shows. CopyPicture clones the
 * display's zoomable object and records its starting position, scale and size; from then on
 * OnUpdate advances two timers each frame, and PlacePicture turns them into position, scale,
 * rotation and opacity through the curve set chosen for the item. Closing runs the same curves
 * backwards, driven by the isClosing flag that DismissOverlay sets. With no picture copied, the
 * frame work stops after one logged warning.
 */
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;

namespace Menu.Store;

public partial class StoreItemOverlayOld
{
    private SceneObject? storeImageObject;
    private UiRect? storeImageRect;
    private StoreZoomController? storeImageZoomController;
    private Vec2 startPosition;
    private Vec2 startScale = Vec2.One;
    private Vec2 pictureSize = Vec2.One;
    private float zoomTimer;
    private float idleTimer;
    private bool reportedMissingPicture;

    /// <summary>
    /// Runs from 0 at the slot to 1 at the frame, since OnUpdate keeps zoomTimer between 0 and
    /// ZoomTime; the guard avoids dividing by a zero ZoomTime.
    /// </summary>
    public float ZoomProgress => ZoomTime <= 0.001f ? 0 : zoomTimer / ZoomTime;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (StoreItem is null)
        {
            EngineLog.Assertion("StoreItemOverlayOld.Update: StoreItem is missing");
            return;
        }

        if (storeImageRect is null || storeImageZoomController is null)
        {
            ReportMissingPicture();
            return;
        }

        // Closing counts down 1.45 times as fast: with ZoomTime 0.5 the picture opens in 0.5 s and
        // returns in about 0.34 s.
        zoomTimer = Math.Clamp(zoomTimer + ((isClosing ? -1.45f : 1) * Time.Delta), 0, ZoomTime);
        idleTimer += Time.Delta;
        var curves = CurvesFor(StoreItem);
        PlacePicture(curves);
        avatarPictureCheck?.Update(idleTimer);
        ShineBundle(curves);
    }

    /// <summary>Once: an item whose display has no picture to copy shows none, and says so in the log.</summary>
    private void ReportMissingPicture()
    {
        if (reportedMissingPicture)
        {
            return;
        }

        reportedMissingPicture = true;
        EngineLog.Warning(storeImageRect is null
            ? "StoreItemOverlayOld.Update: storeImageRect is missing"
            : "StoreItemOverlayOld.Update: storeImageZoomController is missing");
    }

    private ZoomableCurveset CurvesFor(IStoreItem item) =>
        item.HasTag(StoreItemTags.BundleTag) ? BundleCurves : item.HasTag(StoreItemTags.AvatarTag) ? AvatarCurves : NormalCurves;

    private void CopyPicture(StoreItemDisplayOld? display)
    {
        if (display?.Zoomable is not { } zoomable || zoomable.Transform is not UiRect picture)
        {
            return;
        }

        displayOld = display;
        var copy = DI.Instantiate(zoomable.SceneObject, Transform, keepWorldPose: true);
        storeImageObject = copy;
        storeImageRect = copy.Transform as UiRect;
        storeImageZoomController = copy.Get<StoreZoomController>();
        if (storeImageRect is not null)
        {
            storeImageRect.IgnoreLayout = true;
            storeImageRect.AnchorMin = storeImageRect.AnchorMax = new Vec2(0.5f, 0.5f);
            storeImageRect.SizeDelta = picture.Rect.Size;
        }

        startPosition = new Vec2(picture.Position.X, picture.Position.Y);
        var scale = display.Transform.LocalScale;
        startScale = new Vec2(scale.X, scale.Y);
        pictureSize = picture.Rect.Size;
    }

    private void PlacePicture(ZoomableCurveset curves)
    {
        var rect = storeImageRect!;
        var target = new Vec2(TargetLocationObject.Position.X, TargetLocationObject.Position.Y);
        var room = TargetLocationObject.Rect.Size;
        // The largest scale that fits both sides of the target, capped by ZoomScale: a 200x100
        // picture in a 400x300 room gives min(2.5, min(2, 3)) = 2. Sides under 1 count as 1, so an
        // empty picture cannot divide by zero.
        var fit = Math.Min(ZoomScale, Math.Min(room.X / Math.Max(pictureSize.X, 1), room.Y / Math.Max(pictureSize.Y, 1)));

        // A bundle's banner is as wide as the grid's row, wider than the frame's inside: it comes out no smaller than its slot.
        fit = curves == BundleCurves ? Math.Max(fit, 1) : fit;
        // A target with no area would shrink the picture to nothing, so plain ZoomScale applies
        // then.
        var targetScale = startScale * (room.X > 0 && room.Y > 0 ? fit : ZoomScale);
        var p = ZoomProgress;
        // The bob and sway grow with the zoom and drop to 0 on closing, leaving the curves alone
        // to steer the way back.
        var idle = Maths.Clamp01(p) * (isClosing ? 0 : 1);
        // Unclamped, so a curve above 1 or below 0 can carry the picture past either end.
        var x = Maths.LerpUnclamped(startPosition.X, target.X, curves.ZoomPosX.Evaluate(p));
        var y = Maths.LerpUnclamped(startPosition.Y, target.Y, curves.ZoomPosY.Evaluate(p)) + (Maths.Sin(idleTimer * IdleYFreq) * IdleYAmp * idle);
        rect.Position = new Vec3(x, y, 0);
        rect.LocalScale = new Vec3(
            Maths.LerpUnclamped(startScale.X, targetScale.X, curves.ZoomScaleX.Evaluate(p)),
            Maths.LerpUnclamped(startScale.Y, targetScale.Y, curves.ZoomScaleY.Evaluate(p)),
            1);
        rect.Rotation = Quat.Euler(0, 0, Maths.Sin(idleTimer * IdleRotFreq) * IdleRotAmp * idle * curves.ZoomRotation.Evaluate(p));
        storeImageZoomController!.SetOpacity(curves.ZoomOpacity.Evaluate(p));
    }
}
