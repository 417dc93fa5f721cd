using Ormel.UI;

namespace Tutorials;

/// <summary>
/// The holder of the tutorial widgets. Their sizes are fractions of a screen 2133 units high, so it scales itself until its
/// height is that many units, whatever the layer's own units.
/// </summary>
public sealed class TutorialCanvas : Component
{
    public const float DesignHeight = 2133;

    /// <summary>The holder inside a tutorial layer; none when the layer is not loaded.</summary>
    public static Transform? In(Transform? layer) => layer?.SceneObject.Exists() == true ? layer.GetInChildren<TutorialCanvas>()?.Transform ?? layer : null;

    /// <summary>A normalized screen point as a world point on a screen canvas, at the depth of the given parent.</summary>
    public static Vec3 WorldPoint(Vec2 normalized, Transform? parent) =>
        new(normalized.X * Screen.Width, normalized.Y * Screen.Height, parent?.Position.Z ?? 0);

    protected override void OnLateUpdate() => Fit();

    protected override void OnStart() => Fit();

    private void Fit()
    {
        if (Transform is not UiRect rect || rect.Parent is not UiRect parent || parent.Height <= 0)
        {
            return;
        }

        float scale = parent.Height / DesignHeight;
        var size = new Vec2(parent.Width / scale, DesignHeight);
        if (Maths.Abs(rect.LocalScale.X - scale) > 0.0001f || Vec2.Distance(rect.SizeDelta, size) > 0.01f)
        {
            rect.LocalScale = new Vec3(scale, scale, 1);
            rect.SizeDelta = size;
        }
    }
}
