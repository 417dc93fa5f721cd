namespace Vessic.Services;

/// <summary>How well the house plays in a series: the strokes and seconds of each hole lie between the two bounds.</summary>
internal sealed record HouseStyle(int FewestStrokes, int MostStrokes, int FewestSeconds, int MostSeconds)
{
    public static HouseStyle Of(JsonObject? json) => new(
        (int?)json?["fewestStrokesPerHole"] ?? 3,
        (int?)json?["mostStrokesPerHole"] ?? 6,
        (int?)json?["fewestSecondsPerHole"] ?? 20,
        (int?)json?["mostSecondsPerHole"] ?? 90);
}
