using System.Diagnostics.CodeAnalysis;
using Ormel.Graphics;
using Ormel.UI;

namespace Trellon.Util;

/// <summary>Places transforms by reference to others. Positions and rotations are in world space.</summary>
public static class TransformExtensions
{
    public static Vec3 GetRelativePosition(this Transform t, Transform relative) => t.Position - relative.Position;

    public static void SetRelativePosition(this Transform t, Transform relative, Vec3 position) =>
        t.Position = relative.Position + position;

    public static bool IsInCameraFrustum(this Transform t, Camera camera) => t.Position.IsInCameraFrustum(camera);

    /// <summary>From (0, 0) at the bottom left of the screen to (1, 1) at its top right.</summary>
    public static Vec2 NormalizedPointOnScreen(this Transform t, Camera camera) =>
        camera.WorldToScreenPoint(t.Position).XY / Screen.Size;

    public static bool IsInFrustum(
        this Transform t, Vec3 frustumPosition, Quat frustumRotation, Vec3 frustumScale,
        float fov, float aspectRatio, float nearPlane, float farPlane) =>
        t.Position.IsInFrustum(frustumPosition, frustumRotation, frustumScale, fov, aspectRatio, nearPlane, farPlane);

    public static bool IsInFrustum(
        this Transform t, Transform frustumTransform, float fov, float aspectRatio, float nearPlane, float farPlane) =>
        t.IsInFrustum(
            frustumTransform.Position, frustumTransform.Rotation, frustumTransform.LocalScale, fov, aspectRatio, nearPlane, farPlane);

    public static void CopyFrom(this Transform t, Transform other)
    {
        t.LocalScale = other.LocalScale;
        t.Rotation = other.Rotation;
        t.Position = other.Position;
    }

    /// <summary>Takes the other's parent, pose and place among its siblings.</summary>
    public static void Replace(this Transform t, Transform other, bool destroyOther)
    {
        t.SetParent(other.Parent, keepWorldPose: false);
        t.CopyFrom(other);
        t.SiblingIndex = other.SiblingIndex;
        if (destroyOther)
        {
            other.SceneObject.Destroy();
        }
    }

    /// <summary>Nudges the rectangle and puts it back, so that its clipping is worked out again.</summary>
    public static void FixInClippingArea(this UiRect? rect)
    {
        if (IsPresent(rect))
        {
            Vec2 position = rect.AnchoredPosition;
            rect.AnchoredPosition = position + Vec2.One;
            rect.AnchoredPosition = position;
        }
    }

    /// <summary>Gives a rectangle the place, size and rotation of another, though it keeps its own parent.</summary>
    public static void CopyRectTransform(this UiRect? copyTo, UiRect? copyFrom)
    {
        if (!IsPresent(copyTo) || !IsPresent(copyFrom))
        {
            LeaveBreadcrumb(copyTo, nameof(copyTo));
            LeaveBreadcrumb(copyFrom, nameof(copyFrom));
            EngineLog.Assert(IsPresent(copyTo), nameof(copyTo));
            EngineLog.Assert(IsPresent(copyFrom), nameof(copyFrom));
            return;
        }

        Transform? parent = copyTo.Parent;
        copyTo.SetParent(copyFrom.Parent);
        copyTo.Position = copyFrom.Position;
        copyTo.AnchoredPosition = copyFrom.AnchoredPosition;
        copyTo.SizeDelta = copyFrom.SizeDelta;
        copyTo.Rotation = copyFrom.Rotation;
        copyTo.SetParent(parent);
        copyTo.SizeDelta -= copyTo.Rect.Size - copyFrom.Rect.Size;
        copyTo.Position = copyFrom.Position;
    }

    private static bool IsPresent([NotNullWhen(true)] UiRect? rect) => rect is not null && rect.SceneObject.Exists();

    private static void LeaveBreadcrumb(UiRect? rect, string role)
    {
        if (IsPresent(rect))
        {
            Log.CrashlyticsLog($"{role}: {rect.Name}");
        }
    }
}
