namespace VodiPhysics;

/// <summary>
/// A ground's areas made for one scene, with the grid that finds them. They are plain objects until the scene takes them in,
/// so they may be made on any thread, ahead of the scene's objects.
/// </summary>
public sealed class GroundAreas
{
    private readonly CourseArea[] source;

    private GroundAreas(CourseArea[] source, BoundsArea[] areas, PlayBoundsGrid grid)
    {
        this.source = source;
        Areas = areas;
        Grid = grid;
    }

    public BoundsArea[] Areas { get; }

    public PlayBoundsGrid Grid { get; }

    public static GroundAreas Of(IEnumerable<CourseArea> descriptions)
    {
        CourseArea[] source = [.. descriptions];
        BoundsArea[] areas = [.. source.Select(area => area.CreateArea())];
        var grid = new PlayBoundsGrid();
        grid.Build(areas);
        return new GroundAreas(source, areas, grid);
    }

    /// <summary>Whether these were made from the very descriptions given, in their order, and no scene has them yet.</summary>
    public bool Fit(IReadOnlyList<CourseArea> descriptions) =>
        !Grid.IsAttached && source.SequenceEqual(descriptions, ReferenceEqualityComparer.Instance);
}
