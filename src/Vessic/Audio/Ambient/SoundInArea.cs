/*
 * Moves the inherited loop in each fixed update, so that the sound comes from the part of the area
 * nearest the camera.
 */
using GamePlay;
using VodiPhysics;

namespace Audio;

/// <summary>A loop that keeps to the point of a course area nearest the camera.</summary>
public class SoundInArea : SoundAtSpot
{
    public BoundsArea? Area;
    public bool UseAreaCenterForHeight = true;

    protected override void OnFixedUpdate()
    {
        if (!Area.Exists() || AudioFile?.Clip is null)
        {
            return;
        }

        // Also asks again after a loop has been released; the new one is first moved in a later
        // update.
        if (LoopingAudio is null)
        {
            SetLoopingAudio();
        }
        else if (VodiCameraRig.Instance.Exists())
        {
            LoopingAudio.Position = NearestPoint(Area, VodiCameraRig.Instance.Position);
        }
    }

    /// <summary>
    /// Inside the area the sound stays level with the camera horizontally and only its height is
    /// fixed; outside, it sits on the shape's nearest point.
    /// </summary>
    private Vec3 NearestPoint(BoundsArea area, Vec3 camera) => area.Check(camera)
        ? camera.WithY(UseAreaCenterForHeight ? area.Center.Y : area.Transform.Position.Y)
        : area.ClosestPointOnShape(camera);
}
