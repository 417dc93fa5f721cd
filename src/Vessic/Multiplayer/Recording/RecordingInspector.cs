/*
 * Checks a recorded game against fixed limits and returns the first problem as a phrase, or null.
 * The game's version, hole, score and wind are tested before its strokes, and each stroke then has
 * its club, score, times, ball states and flight tested through the shared range helpers. The
 * order of the switch arms matters, since later arms read objects that earlier ones have shown to
 * be present. Nothing in the game is changed.
 */
using GameUI;
using RedaRuzaRavi;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Network;

/// <summary>
/// Looks for whatever in a recorded game would crash or hang a hole. Recordings come from strangers, so every number
/// that reaches the simulator is bounded; the bounds are far beyond anything that honest play produces.
/// </summary>
internal sealed class RecordingInspector(VideDizora config)
{
    /// <summary>The most strokes, and the highest score, that a recorded game may have; the services hold to it too.</summary>
    public const int MaxStrokes = 200;
    /// <summary>
    /// Limits each surface's own list; the number of lists is limited separately by the count of
    /// surface types.
    /// </summary>
    private const int MaxBouncesPerSurface = 100;
    private const float MaxCoordinate = 100_000f;
    private const float MaxSpeed = 1_000f;
    private const float MaxSpin = 100_000f;
    private const float MaxFactor = 1_000f;
    private const double MaxSeconds = 1e9;

    /// <summary>Null when there is none.</summary>
    public string? FindProblem(AsyncGame.GameInfo game) => game switch
    {
        { physicsVersion: not BallSimulator.Version } => "it was played with other physics",
        _ when string.IsNullOrWhiteSpace(game.levelID) || HoleUtil.HoleFromLevelID(game.levelID) == null => "its hole is unknown",
        { score: not (> 0 and <= MaxStrokes) } => "its score is impossible",
        { gameData: not { strokes.Length: > 0 and <= MaxStrokes } } => "it has no strokes, or too many",
        _ when !Within(MaxSpeed, game.gameData.windSpeed) || !Within(MaxCoordinate, game.gameData.windDirection) =>
            "its wind is impossible",
        _ => game.gameData.strokes.Select(FindProblem).FirstOrDefault(problem => problem != null),
    };

    /// <summary>
    /// Compares magnitudes, so with a limit of 1000 both -1000 and 1000 pass. No values at all also
    /// pass.
    /// </summary>
    private static bool Within(double limit, params ReadOnlySpan<double> values)
    {
        foreach (double value in values)
        {
            // The negated form is deliberate: every comparison with NaN is false, so testing for
            // "greater than" would let NaN through. Infinity fails as well.
            if (!(Math.Abs(value) <= limit))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Within(double limit, Vec3 vector) => Within(limit, vector.X, vector.Y, vector.Z);

    private static bool IsSurface(long number) => number >= 0 && number < SurfaceTypeAdditions.SurfaceTypeCount;

    /// <summary>
    /// A null ball does not match the property pattern and so counts as unsound; both ball states
    /// of a stroke must be present.
    /// </summary>
    private static bool IsSound(AsyncGame.BallStateData? ball) =>
        ball is { diameter: > 0 and <= 100, weight: >= 1 and <= 10_000, visualRadius: > 0 and <= 1 }
        && IsSurface(ball.surfaceType)
        && Within(MaxCoordinate, ball.position)
        && Within(MaxSpeed, ball.velocity)
        && Within(MaxSpin, ball.spin)
        && Within(MaxSpin, ball.groundSpin);

    /// <summary>
    /// Missing inputs are unsound, but the lists inside them are optional: a null outer list is
    /// treated as empty, and a null inner list passes AreFactors.
    /// </summary>
    private static bool IsSound(AsyncGame.FlightParamsData? inputs) =>
        inputs is
        {
            // The lower bound rules out a zero or negative step, with which time would not
            // advance, and the next line bounds the number of steps.
            timeStep: >= 0.001 and <= 0.1,
            stepLimit: >= 2 and <= BallSimulator.StepLimit,
            gravity: > 0 and <= 200,
            airDensity: >= 0 and <= 50,
            magnetType: <= (long)MagnetType.Complex,
        }
        && IsSurface(inputs.clubSurfaceOverride)
        && Within(MaxSpeed, inputs.windSpeed)
        && Within(MaxFactor, inputs.treeVelocityAdjust, inputs.ballBounceModifier, inputs.windSpeedBallToHole,
            inputs.windSpeedMultiBonus)
        && Within(MaxCoordinate, inputs.magnetStr, inputs.magnetDst, inputs.magnetStrGrowth, inputs.magnetLinearSlope)
        && AreFactors(inputs.surfaceVelocityMultipliers, SurfaceTypeAdditions.SurfaceTypeCount)
        && (inputs.surfaceBounces ?? []).Length <= SurfaceTypeAdditions.SurfaceTypeCount
        && (inputs.surfaceBounces ?? []).All(list => AreFactors(list?.surfaceBounces, MaxBouncesPerSurface));

    /// <summary>
    /// The length is tested first, so an oversized array is refused without being scanned.
    /// </summary>
    private static bool AreFactors(double[]? factors, int maxCount) =>
        factors == null || (factors.Length <= maxCount && Within(MaxFactor, factors));

    /// <summary>
    /// The null arm must stay first because the later ones dereference the stroke. A stroke may
    /// score 0, although the whole game must score at least 1.
    /// </summary>
    private string? FindProblem(AsyncGame.StrokeData? stroke) => stroke switch
    {
        null => "a stroke is missing",
        _ when config.Inventory.Get<ClubItem>(stroke.club) == null => $"the club \"{stroke.club}\" is unknown",
        { strokeScore: not (>= 0 and <= MaxStrokes) } => "a stroke's score is impossible",
        { ShotRating: > (long)ShotFeedback.Rating.Bad } => "a stroke's rating is unknown",
        _ when !Within(MaxSeconds, stroke.time, stroke.strokeTime, stroke.travelTime, stroke.flightTime, stroke.airTime) =>
            "a stroke's times are impossible",
        _ when !IsSound(stroke.vodiBallStart) || !IsSound(stroke.vodiBallEnd) => "a stroke's ball is impossible",
        _ when !IsSound(stroke.flightParams) => "a stroke's flight is impossible",
        _ => null,
    };
}
