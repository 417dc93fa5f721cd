/*
 * Works out where the flying picture stands and puts it there. On each update PoseAt blends from
 * the start pose, recorded when the copy was made, to the target pose, and PlacePicture adds the
 * idle sway and writes the result to the copy. Closing uses the same blend with progress running
 * backwards.
 */
namespace Menu.Store;

public partial class StoreItemOverlay
{
    protected Vec2 StartScale = Vec2.One;
    protected Vec2 TargetScale = Vec2.One;

    private Vec2 _startPosition;
    private float _startRotation;
    private Vec2 _targetPosition;
    private float _targetRotation;
    private float _idleYCur;
    private float _idleRotCur;
    /// <summary>
    /// Unscaled size of the slot's picture, which FittedZoomScale divides into the available room.
    /// </summary>
    private Vec2 pictureSize = Vec2.One;
    private SceneObject? ownPicture;

    /// <summary>Where the picture stands at a zoom progress: the curves may overshoot, so the blend is not clamped.</summary>
    private (float X, float Y, Vec2 Scale, float Rotation) PoseAt(float p)
    {
        // The window is still growing while the picture flies, so its target is read as it goes.
        _targetPosition = new Vec2(TargetLocationObject.Position.X, TargetLocationObject.Position.Y);
        // Depends on the room as well, so it is refreshed with the position. With a room of 600 by
        // 400 and a picture of 200 by 200, a zoom of 2.5 is held to 2.
        SetTargetScale();
        var x = Maths.LerpUnclamped(_startPosition.X, _targetPosition.X, Curveset.ZoomPosX.Evaluate(p));
        var y = Maths.LerpUnclamped(_startPosition.Y, _targetPosition.Y, Curveset.ZoomPosY.Evaluate(p));
        var scaleX = Maths.LerpUnclamped(StartScale.X, TargetScale.X, Curveset.ZoomScaleX.Evaluate(p));
        var scaleY = Maths.LerpUnclamped(StartScale.Y, TargetScale.Y, Curveset.ZoomScaleY.Evaluate(p));
        var rotation = Maths.LerpUnclamped(_startRotation, _targetRotation, Curveset.ZoomRotation.Evaluate(p));
        return (x, y, new Vec2(scaleX, scaleY), rotation);
    }

    private void PlacePicture((float X, float Y, Vec2 Scale, float Rotation) pose)
    {
        // The overlay's own picture already sits at the target and has no copy to move, so this is
        // not an error.
        if (showsOwnPicture && StoreImageRect is null)
        {
            return;
        }

        if (StoreImageRect is null)
        {
            EngineLog.Assertion("StoreItemOverlay.Update: StoreImageRect is missing");
            return;
        }

        // The sway is added after the blend, so it never shifts the start or target pose.
        StoreImageRect.Position = new Vec3(pose.X, pose.Y + _idleYCur, 0);
        StoreImageRect.LocalScale = new Vec3(pose.Scale.X, pose.Scale.Y, 1);
        StoreImageRect.Rotation = Quat.Euler(0, 0, pose.Rotation + _idleRotCur);
        if (StoreImageZoomController is null)
        {
            EngineLog.Assertion("StoreItemOverlay.Update: StoreImageZoomController is missing");
            return;
        }

        StoreImageZoomController.SetOpacity(Curveset.ZoomOpacity.Evaluate(ZoomProgress));
    }
}
