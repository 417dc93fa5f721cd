/*
 * Turns a wanted camera pose into transforms: the pan holds the position, the tilt the rotation,
 * the dolly a backward offset and the camera itself the shake. The smooth movers compute one step
 * from the current pose and hand it to SetToPosition, which rewrites the whole chain. Because that
 * also zeroes the camera's local position, a shake must be set after the last pose of a frame. The
 * caller owns the velocities and earlier targets that the smooth movers need from frame to frame.
 */
using Menu;
using Ormel.Graphics;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace GamePlay;

/// <summary>Holds the one camera of a hole at the end of a pan, tilt and dolly chain. Every golf camera moves it through here.</summary>
public sealed class VodiCameraRig : Component, IInjectOnLoad
{
    /// <summary>
    /// SetNearClipPlane raises smaller values to this, so callers pass 0 to ask for the nearest
    /// plane.
    /// </summary>
    public const float MinNearClipPlane = 0.01f;

    public Camera CameraTarget = null!;
    public Transform pan = null!;
    public Transform tilt = null!;
    public Transform dolly = null!;

    public static VodiCameraRig? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public TransitionControl? TransitionControl { get; set; }

    public Vec3 Position => pan?.Position ?? Vec3.Zero;
    /// <summary>
    /// Differs from Position by the dolly distance. Neither includes the shake, which sits on the
    /// camera's own transform.
    /// </summary>
    public Vec3 PositionWithDolly => dolly?.Position ?? Vec3.Zero;
    public Quat Rotation => tilt?.Rotation ?? Quat.Identity;
    public Vec3 Forward => dolly?.Forward ?? Vec3.Forward;
    public Vec3 Right => dolly?.Right ?? Vec3.Right;
    public Vec3 Up => dolly?.Up ?? Vec3.Up;

    /// <summary>One step of a follower with the given rate, after a target that moved in a straight line during the step.</summary>
    public static Vec3 SuperSmoothDamp(Vec3 oldFollow, Vec3 oldTarget, Vec3 target, float elapsed, float rate)
    {
        float decay = elapsed * rate;
        // No time or no rate means no movement, and the division below would blow up.
        if (decay < Maths.Tiny)
        {
            return oldFollow;
        }

        // The distance at which the follower settles behind a steadily moving target, its speed
        // divided by the rate. At speed 40, rate 20 and a step of 0.02, the target moves 0.8,
        // decay is 0.4 and the lag is 2. The exponential then shrinks whatever gap differs from
        // that lag, so the result does not depend on how a straight move is cut into frames.
        Vec3 lag = (target - oldTarget) / decay;
        return target - lag + (oldFollow - oldTarget + lag) * Maths.Exp(-decay);
    }

    /// <summary>Poses the camera at once. This also clears any shake.</summary>
    public void SetToPosition(Vec3 panPosition, Quat tiltRotation, float dollyDistance = 0f)
    {
        pan.Position = panPosition;
        // The pan is squared up before the tilt gets its world rotation; turning the parent
        // afterwards would turn the tilt with it.
        pan.Rotation = Quat.Identity;
        tilt.LocalPosition = Vec3.Zero;
        tilt.Rotation = tiltRotation;
        Centre(dolly);
        dolly.LocalPosition = Vec3.Back * dollyDistance;
        Centre(CameraTarget.Transform);
    }

    public void SmoothMoveCamera(
        ref Vec3 moveVelocity, ref float rotateVelocity, Vec3 targetPosition, Quat targetRotation, float moveTime, float rotateTime)
    {
        // A frame without elapsed time, as in a pause, leaves the pose and both velocities
        // untouched.
        if (Time.Delta > 0f)
        {
            SetToPosition(
                Vec3.SmoothDamp(Position, targetPosition, ref moveVelocity, moveTime, Maths.Infinity, Time.Delta),
                QuaternionUtilities.SmoothDamp(Rotation, targetRotation, ref rotateVelocity, rotateTime));
        }
    }

    /// <summary>
    /// The old target must be the one passed as the target in the previous step, since the
    /// difference between the two is taken as the target's motion.
    /// </summary>
    public void SuperSmoothMoveCamera(
        ref float rotateVelocity, Vec3 oldFollowPosition, Vec3 oldTargetPosition, Vec3 targetPosition, float elapsed, float moveRate,
        Quat targetRotation, float rotateTime)
    {
        if (elapsed > 0f)
        {
            SetToPosition(
                SuperSmoothDamp(oldFollowPosition, oldTargetPosition, targetPosition, elapsed, moveRate),
                QuaternionUtilities.SmoothDamp(Rotation, targetRotation, ref rotateVelocity, rotateTime));
        }
    }

    public void SetNearClipPlane(float distance) => CameraTarget.NearClip = Maths.Max(distance, MinNearClipPlane);

    /// <summary>
    /// Replaces the previous offset rather than adding to it, so shakes do not accumulate.
    /// </summary>
    public void SetShakePosition(Vec3 offset) => CameraTarget.Transform.LocalPosition = offset;

    public void CleanRig()
    {
        Transform.Position = Vec3.Zero;
        Transform.Rotation = Quat.Identity;
        Centre(pan);
        Centre(tilt);
        Centre(dolly);
        Centre(CameraTarget.Transform);
        SetNearClipPlane(0f);
    }

    public Vec3 GetDirection(Vec2 viewportPoint) =>
        CameraTarget.Exists() ? CameraTarget.ViewportPointToRay(viewportPoint).Direction : Vec3.Forward;

    public Vec3 WorldToCameraDirection(Vec3 direction) => CameraTarget.Transform.InverseTransformDirection(direction);

    public bool RayIntersectFrustum(Ray ray)
    {
        Frustum frustum = CameraTarget.Frustum;
        for (int i = 0; i < Frustum.PlaneCount; i++)
        {
            if (frustum[i].Raycast(ray, out _))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() =>
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, CleanRig, DelegatePriority.Medium);

    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, CleanRig);
        // Cleared just when it still points here, so that a rig created before this one is
        // destroyed keeps its place.
        Instance = Instance == this ? null : Instance;
    }

    private static void Centre(Transform link)
    {
        link.LocalPosition = Vec3.Zero;
        link.LocalRotation = Quat.Identity;
    }
}
