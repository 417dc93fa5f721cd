namespace VodiPhysics;

/// <summary>Facts about surface types.</summary>
public static class SurfaceTypeAdditions
{
    public static readonly int SurfaceTypeCount = Enum.GetValues<SurfaceType>().Length;

    // The types are numbered from 0 without gaps, so a type's number is its place in the list of names.
    private static readonly string[] Names = Enum.GetNames<SurfaceType>();

    /// <summary>The type's name, as <c>ToString</c> gives it, without boxing the value.</summary>
    public static string Name(this SurfaceType type) => (uint)type < Names.Length ? Names[(int)type] : type.ToString();

    public static bool IsOutOfBounds(this SurfaceType type) =>
        type is SurfaceType.OutOfBounds or SurfaceType.Water or SurfaceType.Unknown or SurfaceType.None;
}
