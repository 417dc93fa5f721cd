using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Animates the size that an element asks its layout for.</summary>
public class PreferredSizeAction(
    LayoutElement sizable, float duration, float[][] controlPoints, BezierAction.OffsetType offsetType = default)
    : BezierAction(duration, controlPoints)
{
    public PreferredSizeAction(LayoutElement sizable, float duration, Vec2 end)
        : this(sizable, duration, Bezier.Channels(Vec2.Zero, end), OffsetType.FirstPointUnknown)
    {
    }

    /// <summary>Runs from the first point to the last; any between them are control values.</summary>
    public PreferredSizeAction(LayoutElement sizable, float duration, params Vec2[] points)
        : this(sizable, duration, Bezier.Channels(points))
    {
    }

    protected override bool HasTarget => sizable.SceneObject.Exists();

    public static PreferredSizeAction CreateRelativeResize(LayoutElement sizable, float duration, params Vec2[] offsets) =>
        new(sizable, duration, Bezier.Channels([Vec2.Zero, .. offsets]), OffsetType.Relative);

    protected override void PrepareForFirstUpdate() => StartFrom(offsetType, sizable.PreferredWidth, sizable.PreferredHeight);

    protected override void Update(float[] values) => (sizable.PreferredWidth, sizable.PreferredHeight) = (values[0], values[1]);
}
