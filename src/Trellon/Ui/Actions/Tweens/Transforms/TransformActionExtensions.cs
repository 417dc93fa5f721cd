namespace Trellon.Ui;

/// <summary>Builds a change from a transform's present pose.</summary>
public static class TransformActionExtensions
{
    public static TransformAction AnimateTo(this Transform transform, float duration, Transform target) =>
        new(transform, duration, target);
}
