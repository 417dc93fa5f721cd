using GamePlay;
using VodiPhysics;

namespace RedaRuzaRavi.Challenges;

/// <summary>
/// The rules of one game's challenge, over its data. Each answer gathers those of the requirements in list order, skipping empty
/// entries. A challenge changes as it is played, so it cannot be the key of a hashed container.
/// </summary>
public partial class Challenge(IChallengeData data)
{
    public IChallengeData Data => data;

    /// <summary>Recomputed at every hole load; 1 without a physics rule.</summary>
    public float TotalGravityMultiplier { get; set; } = 1f;

    /// <summary>Recomputed at every hole load; 1 without a physics rule.</summary>
    public float TotalAirDensityMultiplier { get; set; } = 1f;

    public virtual List<IRequirement> Requirements => data.Requirements;

    public virtual List<HoleLocation> Locations => data.Locations;

    public int TotalPar => Locations.Sum(location => location.Hole.Par);

    public int TotalAllowedStrokes => TotalPar + Rules.OfType<ParOffset>().Sum(rule => rule.ParPlus);

    public bool IsInvalidForServerUpload => Rules.Any(rule => rule.IsInvalidForServerUpload);

    private IEnumerable<IRequirement> Rules => Requirements.Where(rule => rule is not null && (rule is not EngineObject asset || asset.Exists()));

    public void OnHoleLoaded(GameContext context)
    {
        TotalGravityMultiplier = 1f;
        TotalAirDensityMultiplier = 1f;
        foreach (IRequirement rule in Rules)
        {
            rule.OnHoleLoaded(context);
            if (rule is Physics physics)
            {
                TotalAirDensityMultiplier *= physics.AirDensityMultiplyer;
                TotalGravityMultiplier *= physics.GravityMultiplyer;
            }
        }
    }

    public virtual bool CheckForSuccess(GameContext context, GameRecord record) => Rules.All(rule => rule.CheckForSuccess(context, record));

    public bool CheckForFailure(GameContext context, GameRecord record) => Rules.Any(rule => rule.CheckForFailure(context, record));

    /// <summary>
    /// Whether the strokes that the whole game allows are used up on a hole that is not the last. Only the game's allowance
    /// spans the holes; the other rules judge each hole by itself.
    /// </summary>
    public bool IsSpentBeforeLastHole(GameContext context, GameRecord record) =>
        context.HasAnotherLocation && Rules.OfType<ParOffset>().Any(rule => rule.CheckForFailure(context, record));

    public bool CheckForResetToTee() => Rules.Any(rule => rule.DoResetToTee());

    public bool CheckIsClubLegal(ClubItem club) => Rules.All(rule => rule.IsClubLegal(club));

    public bool HasAnotherLocation(int index) => index >= 0 && index < Locations.Count;

    /// <exception cref="ArgumentOutOfRangeException">Ask <see cref="HasAnotherLocation"/> first.</exception>
    public HoleLocation GetLocation(int index) => Locations[index];

    public virtual ClubItem[]? GetPremadeHand() => CheckRequirements<IPremadeHand>() is { } hand ? [.. hand.GetClubs()] : null;

    /// <summary>The smallest limit above 0, or −1.</summary>
    public float GetTimeLimit()
    {
        float[] limits = [.. Rules.Select(rule => rule.GetTimeLimit()).Where(limit => limit > 0f)];
        return limits.Length > 0 ? limits.Min() : -1f;
    }

    public string GetOtherTitle(GameContext context) => FirstText(rule => rule.GetOtherTitle(context));

    public string GetOtherProgress(GameContext context, GameRecord record) => FirstText(rule => rule.GetOtherProgress(context, record));

    public string GetTimerProgress(GameRecord record) => FirstText(rule => rule.GetTimerProgress(record));

    public string GetParProgress(GameContext context, GameRecord record) => FirstText(rule => rule.GetParProgress(context, record));

    public string GetTournamentProgress(GameContext context) => FirstText(rule => rule.GetTournamentProgress(context));

    public T? CheckRequirements<T>() where T : class => Rules.OfType<T>().FirstOrDefault();

    /// <summary>Whether the ball counts as lying on a surface; a reversed hole has its green round the new cup.</summary>
    public bool CheckSurfaceOverride(GameContext context, IBallHandler ball, SurfaceType desiredSurface) =>
        CheckRequirements<Reverse>() is { } reverse
            ? reverse.CheckSurfaceOverride(context, ball, desiredSurface)
            : ball.SittingSurface == desiredSurface;

    private string FirstText(Func<IRequirement, string?> text) =>
        Rules.Select(text).FirstOrDefault(each => !string.IsNullOrEmpty(each)) ?? "";
}
