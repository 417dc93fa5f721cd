namespace RedaRuzaRavi.Challenges;

// TODO(challenges): its data and requirements
/// <summary>The rules of one game's challenge.</summary>
public class Challenge(IChallengeData data)
{
    public float TotalGravityMultiplier { get; set; } = 1f;
    public float TotalAirDensityMultiplier { get; set; } = 1f;

    public bool CheckIsClubLegal(ClubItem club) => true;

    public List<IRequirement> Requirements => data.Requirements;

    public List<HoleLocation> Locations => data.Locations;

    public int TotalPar => Locations.Sum(location => location.Hole.Par);

    public bool IsInvalidForServerUpload => false;

    public T? CheckRequirements<T>() where T : class => Requirements.OfType<T>().FirstOrDefault();

    public ClubItem[]? GetPremadeHand() => null;

    public bool CheckForSuccess(GameContext context, GameRecord record) => false;

    public bool CheckForFailure(GameContext context, GameRecord record) => false;

    public bool CheckForResetToTee() => false;

    public bool CheckSurfaceOverride(GameContext context, IBallHandler ball, SurfaceType desiredSurface) => ball.SittingSurface == desiredSurface;

    public string GetOtherTitle(GameContext context) => "";

    public string GetOtherProgress(GameContext context, GameRecord record) => "";

    public string GetTimerProgress(GameRecord record) => "";

    public string GetParProgress(GameContext context, GameRecord record) => "";
}
