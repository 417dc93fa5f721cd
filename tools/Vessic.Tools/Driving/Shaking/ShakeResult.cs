namespace Vessic.Tools;

/// <summary>How a shake went.</summary>
/// <param name="Failure">Null when it ran clean; otherwise what went wrong, with the seed and the last steps.</param>
public sealed record ShakeResult(ShakeNotes Notes, string? Failure)
{
    public bool IsClean => Failure is null;

    /// <summary>The first-time steps that the player never went through.</summary>
    public string[] MissedMarks => [.. Shaker.FirstTimeTutorials.Select(each => each.ToString()).Except(Notes.Marks)];

    /// <summary>The parts of the game that the shake reached, and those it did not.</summary>
    public (string[] Reached, string[] Missed) Areas
    {
        get
        {
            var places = Notes.Places.ToHashSet();
            var reached = ShakeAreas.All.ToLookup(area => area.IsReachedIn(places), area => area.Name);
            return ([.. reached[true]], [.. reached[false]]);
        }
    }

    /// <summary>When the player was first past the first-time flow, in game seconds, or "never".</summary>
    public string FlowOver => Notes.FlowOverAt is { } at ? FormattableString.Invariant($"{at:0} s") : "never";

    /// <summary>The three parts that were seen last, with when.</summary>
    private IEnumerable<KeyValuePair<string, double>> LastReached => Notes.ReachedAt.OrderByDescending(pair => pair.Value).Take(3);

    /// <summary>A missed part, with how often it was headed for, how often its way was given up and why the last time.</summary>
    private string Headway(string area)
    {
        var headed = Notes.HeadedFor.GetValueOrDefault(area);
        var headway = headed > 0 ? $"headed for {headed} times" : "never headed for";
        return Notes.GiveUps.TryGetValue(area, out var given)
            ? $"{area} ({headway}, given up {given.Times} times, last {given.Why})"
            : $"{area} ({headway}{(headed > 0 ? ", never given up" : "")})";
    }

    public override string ToString()
    {
        var (reached, missed) = Areas;
        var (testDevice, classic) = Notes.Kinds;
        return $"seed {Notes.Seed}: {(IsClean ? "clean" : "FAILED")} after {Notes.Elapsed:0} s of game time, {Notes.HoleSeconds:0} s on holes, "
            + $"{Notes.Launches} launches ({testDevice} as a test device, {classic} with the classic Pro Shop), {Notes.Swings} swings, level {Notes.Level}, "
            + $"{Notes.Marks.Length} of {Shaker.FirstTimeTutorials.Length} first-time marks, {reached.Length} of {ShakeAreas.All.Length} areas"
            + (Notes.MaxedOut ? ", clubs maxed out in the console" : "")
            + (Notes.LongestHole is { Seconds: > 0 } longest ? FormattableString.Invariant($", the longest hole {longest.Seconds:0} s ({longest.Kind}, {longest.Strokes} strokes)") : "")
            + (MissedMarks.Length > 0 ? $"\n  marks missed: {string.Join(", ", MissedMarks)}" : "")
            + $"\n  areas reached: {string.Join(", ", reached)}"
            + $"\n  first-time flow over: {FlowOver}, every area seen: {(Notes.AllAreasAt is { } all ? FormattableString.Invariant($"{all:0} s") : "never")}"
            + $", the last seen: {string.Join(", ", LastReached.Select(pair => FormattableString.Invariant($"{pair.Key} at {pair.Value:0} s")))}"
            + (missed.Length > 0 ? $"\n  areas missed: {string.Join(", ", missed.Select(Headway))}" : "")
            + $"\n  places seen: {string.Join(", ", Notes.Places)}";
    }
}
