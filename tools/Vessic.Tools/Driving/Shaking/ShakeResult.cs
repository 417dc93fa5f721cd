namespace Vessic.Tools;

/// <summary>How a shake went.</summary>
/// <param name="Failure">Null when it ran clean; otherwise what went wrong, with the seed and the last steps.</param>
public sealed record ShakeResult(ShakeNotes Notes, string? Failure)
{
    public bool IsClean => Failure is null;

    public override string ToString() =>
        $"seed {Notes.Seed}: {(IsClean ? "clean" : "FAILED")} after {Notes.Elapsed:0} s of game time, {Notes.HoleSeconds:0} s on holes, {Notes.Launches} launches, {Notes.Swings} swings, "
        + $"{Notes.FirstTimeSteps} of {Shaker.FirstTimeStepCount} first-time steps";
}
