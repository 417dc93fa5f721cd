using GamePlay;

namespace GameEffects;

/// <summary>Ambient effects keep their distance from the camera.</summary>
internal static class CameraRange
{
    public static bool IsBeyond(Vec3 point, float distance) =>
        VodiCameraRig.Instance is not { } rig || (point - rig.Position).LengthSquared >= distance * distance;
}
