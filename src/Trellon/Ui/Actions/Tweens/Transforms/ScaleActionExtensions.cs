namespace Trellon.Ui;

/// <summary>Builds a change from a transform's present scale.</summary>
public static class ScaleActionExtensions
{
    public static ScaleAction ScaleTo(this Transform transform, float duration, Vec3 finalScale) =>
        new(transform, duration, finalScale);
}
