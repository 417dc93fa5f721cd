namespace Vessic.Scenes;

/// <summary>A hole as its designer writes it; see docs/holes.md.</summary>
public sealed class HoleFile
{
    public int Par;
    public int Version;
    public int TargetRank = 1;
    public float Difficulty = 0.5f;
    public int PlayerLevelUnlock = 1;
    public int FirstTimerDifficulty = 1;
    public bool AvailableForDuels = true;

    /// <summary>Another number gives other bumps, wobbles and trees.</summary>
    public int Seed;

    /// <summary>The line of play as [x, height, z], from the tee to the middle of the green.</summary>
    public Vec3[] Route = [];
    public Feature[] Features = [];

    /// <exception cref="ContentException">Names the source and the field at fault.</exception>
    public static HoleFile Parse(string json, string source)
    {
        HoleFile file = AuthoredJson.Read<HoleFile>(json, source) ?? new HoleFile();
        return file.FindFault() is { } fault ? throw new ContentException($"{source}: {fault}") : file;
    }

    public IEnumerable<Feature> All(FeatureKind kind) => Features.Where(feature => feature.Kind == kind);

    private string? FindFault() => this switch
    {
        { Par: < 2 or > 10 } => "Par: must be from 2 to 10.",
        { TargetRank: < 1 or > 18 } => "TargetRank: must be from 1 to 18.",
        { PlayerLevelUnlock: < 1 or > 10 } => "PlayerLevelUnlock: must be from 1 to 10.",
        { FirstTimerDifficulty: < 1 or > 7 } => "FirstTimerDifficulty: must be from 1 to 7.",
        { Route: null or { Length: < 2 } } => "Route: needs the tee and the green at least.",
        _ when Route.Any(point => !(point.XZ.Length < 900f && Maths.Abs(point.Y) < 150f)) =>
            "Route: must stay within 900 m of the origin and 150 m of its height.",
        _ when Route.Skip(1).Where((point, i) => Vec2.Distance(point.XZ, Route[i].XZ) < 10f).Any() =>
            "Route: points must be 10 m apart or more.",
        _ when Features == null || Features.Contains(null) || All(FeatureKind.Green).Count() != 1 => "Features: needs exactly one green.",
        _ => null,
    };
}
