namespace Vessic.Tools;

/// <summary>What a child process is to run, and how.</summary>
/// <param name="Type">The assembly-qualified name of a <see cref="Scenario"/>, or of the class that holds <paramref name="Method"/>.</param>
/// <param name="Method">The metadata token of a method that takes the driver and captures nothing.</param>
/// <param name="DataFolder">The game's data folder.</param>
public sealed record GameRequest(string Type, int? Method, string DataFolder)
{
    public bool InWindow { get; init; }

    /// <summary>Where pictures go; null takes none.</summary>
    public string? PictureFolder { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Link { get; init; } = "";

    /// <summary>How far the game's clock is set from the real one at the start.</summary>
    public TimeSpan ClockOffset { get; init; }

    /// <summary>Where the game's clock starts, in place of the real time and its offset; null starts it from the real time.</summary>
    public DateTime? ClockStart { get; init; }

    /// <summary>
    /// Seeds the game's shared generator before it starts, so that a second run of the same steps meets the same draws; null
    /// leaves it seeded afresh, as in a real launch.
    /// </summary>
    public int? RandomSeed { get; init; }

    /// <summary>How long the child may run before it is stopped.</summary>
    public TimeSpan TimeLimit { get; init; } = TimeSpan.FromMinutes(20);

    /// <summary>Overrides of the game's settings.</summary>
    public Dictionary<string, string> Settings { get; init; } = [];

    /// <summary>Values for the steps, which cannot capture any.</summary>
    public Dictionary<string, string> Notes { get; init; } = [];
}
