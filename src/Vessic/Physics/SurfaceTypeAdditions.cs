namespace VodiPhysics;

/// <summary>Facts about surface types.</summary>
public static class SurfaceTypeAdditions
{
    public static readonly int SurfaceTypeCount = Enum.GetValues<SurfaceType>().Length;

    public static bool IsOutOfBounds(this SurfaceType type) =>
        type is SurfaceType.OutOfBounds or SurfaceType.Water or SurfaceType.Unknown or SurfaceType.None;
}
