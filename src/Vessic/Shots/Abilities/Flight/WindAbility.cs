using GameUI;
using UserData;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>Adds wind or calms it, either for the coming stroke or building up over the strokes played.</summary>
public class WindAbility : TargetedAbility, IHistoricalClubAbility
{
    public const float MphToMetersPerSecond = 0.44704f;

    /// <summary>With an empty range the ability acts now; otherwise once for each stroke played with one of these clubs.</summary>
    public ClubTarget AccumulateSource = new();

    public float AdditionalWindMPH;
    public bool ScaleAddWithLevel;
    public WindDirection AdditionalWindDirection;
    public float WindMultiplier = 1;

    /// <summary>Indexed by the level itself, so entry 0 is for a club that is not owned.</summary>
    public List<float> MultiplierByLevel = [1];

    public enum WindDirection
    {
        TowardHoleFromBall,
        TowardHoleFromLaunch,
        DirectionHit,
    }

    public bool ShouldApply(AbilityEvaluationContext context) =>
        Targets(context) && (AccumulateSource.Range == ClubTarget.TargetRange.None
            ? context.HistoricalStroke is null
            : context.HistoricalStroke is { } stroke && AccumulateSource.IsValidTarget(context.Hand, stroke.Club, context.SourceClub));

    public Vec3 GetWindAdditiveBonus(AbilityEvaluationContext context, Vec3 launchToHole, Vec3 directionHit) =>
        ShouldApply(context) ? Heading(launchToHole, directionHit).Normalized * AddedSpeed(context) : Vec3.Zero;

    public float GetWindBallToHoleBonus(AbilityEvaluationContext context) =>
        AdditionalWindDirection == WindDirection.TowardHoleFromBall && ShouldApply(context) ? AddedSpeed(context) : 0;

    public float GetWindMultiplicativeBonus(AbilityEvaluationContext context) =>
        ShouldApply(context) ? MultiplierAtLevel(context.SourceClubLevel) : 1;

    public Vec3 ApplyWindMultiplicativeBonus(AbilityEvaluationContext context, Vec3 sourceWind) =>
        sourceWind * GetWindMultiplicativeBonus(context);

    public float MultiplierAtLevel(int level) => WindMultiplier * MultiplierByLevel[Math.Clamp(level, 0, MultiplierByLevel.Count - 1)];

    // The table is read by the level itself, so the step that an upgrade makes is from this level to the next.
    protected override bool ImprovesAfter(int level) =>
        ScaleAddWithLevel || Maths.Abs(MultiplierAtLevel(level + 1) - MultiplierAtLevel(level)) > 0.001f;

    protected override string GetFormattedText(string toFormat, string keywordStyle, ClubItem club, int clubLevel, SaveGame saveGame)
    {
        var level = Math.Max(club.ActiveAbilities.First(entry => entry.Ability == this).ActiveLevel, clubLevel);
        var mph = (ScaleAddWithLevel ? club.GetLevelMultiplier(level) : 1) * AdditionalWindMPH;
        var speed = saveGame.PreferencesData.Metric ? Scaling(Units.MphToKph(mph), "N0") + " KPH" : Scaling(mph, "N0") + " MPH";
        return base.GetFormattedText(toFormat, keywordStyle, club, clubLevel, saveGame)
            .Replace("{Add}", speed)
            .Replace("{Mult}", Scaling((1 - MultiplierAtLevel(level)) * 100, "N0"));
    }

    private float AddedSpeed(AbilityEvaluationContext context) =>
        (ScaleAddWithLevel ? context.LevelMultiplier : 1) * AdditionalWindMPH * MphToMetersPerSecond;

    private Vec3 Heading(Vec3 launchToHole, Vec3 directionHit)
    {
        if (!Enum.IsDefined(AdditionalWindDirection))
        {
            EngineLog.Warning("Unknown Wind direction " + AdditionalWindDirection);
        }

        return AdditionalWindDirection switch
        {
            WindDirection.DirectionHit => directionHit,
            WindDirection.TowardHoleFromLaunch => launchToHole,
            _ => Vec3.Zero,
        };
    }
}
