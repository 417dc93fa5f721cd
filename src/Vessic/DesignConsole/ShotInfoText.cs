/*
 * Builds a plain-text report of one shot, for reading rather than for parsing back. Lines runs the
 * private Add methods in a fixed order, and each appends its section to the shared list, so the
 * order of the calls is the order of the text. Floats pass through Number and points through
 * Vector, both in the current culture, while Wind is culture-independent. Sections whose source
 * object can be missing write a null line instead, so a partly filled shot still gives a report.
 */
using System.Globalization;
using System.Text;
using RedaRuzaRavi;
using VodiPhysics;

namespace DesignConsole;

/// <summary>Writes a <see cref="LastShotScreen.ShotInfo"/> out as the lines of the last-shot text.</summary>
public sealed class ShotInfoText(LastShotScreen.ShotInfo shot)
{
    public const string Rule = "==================================================";
    public const int StateDigits = 17;
    /// <summary>
    /// Upper bound of the loop in SurfaceBounces, which casts 0 to 11 to SurfaceType. A surface
    /// type numbered 12 or higher is not listed unless this grows with the enum.
    /// </summary>
    private const int SurfaceBounceTypes = 12;

    /// <summary>
    /// Shared by all the Add methods and never cleared, so one instance is meant to build one text.
    /// </summary>
    private readonly List<string> lines = [];

    /// <summary>
    /// Seven significant digits in the current culture: 1/3 gives 0.3333333 where the decimal sign
    /// is a point and 0,3333333 where it is a comma.
    /// </summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.CurrentCulture);

    /// <summary>
    /// The separator between components is a comma in every culture, so with a decimal comma the
    /// vector 1.5, 2, 3 reads (1,5, 2, 3).
    /// </summary>
    public static string Vector(Vec3 value) => $"({Number(value.X)}, {Number(value.Y)}, {Number(value.Z)})";

    /// <summary>
    /// One fixed decimal and always a decimal point, unlike Vector: -3, 0, 2.04 becomes (-3.0, 0.0,
    /// 2.0).
    /// </summary>
    public static string Wind(Vec3 value) => string.Create(CultureInfo.InvariantCulture, $"({value.X:F1}, {value.Y:F1}, {value.Z:F1})");

    /// <summary>
    /// Returns the instance's own list, not a copy. An element is not always one printed line,
    /// because the surface sections carry line breaks inside a single string.
    /// </summary>
    public List<string> Lines(string title)
    {
        // HoleNumber counts from zero and the H form from one, so hole 0 is written as "Hole: 0 :
        // H1".
        Add(Rule, title, "", $"Course: {shot.CourseId}", $"Hole: {shot.HoleNumber} : H{shot.HoleNumber + 1}");
        AddFlight();
        AddFlightParams();
        AddStartAndEnd();
        AddSwing();
        AddClub();
        AddClubType();
        // A missing hand is written as null and an empty one as {}, which keeps the two cases
        // apart.
        Add("", shot.ClubHand is { } hand ? $"clubHand: {{{string.Join(", ", hand)}}}" : "clubHand: null");
        return lines;
    }

    private void Add(params string[] more) => lines.AddRange(more);

    private void AddFlight() => Add(
        "",
        "Flight:",
        $"\tSteps: {shot.FlightSteps}",
        $"\tMaxHeight: {Number(shot.FlightMaxHeight)}",
        $"\tCarryDistance: {Number(shot.FlightCarryDistance)}",
        $"\tTotalDistance: {Number(shot.FlightTotalDistance)}",
        $"\tGroundDistance: {Number(shot.FlightGroundDistance)}",
        $"\tTotalTravelTime: {Number(shot.FlightTotalTravelTime)}",
        $"\tFirstBounce: {shot.FlightFirstBounce}",
        $"\tLastBounce: {shot.FlightLastBounce}",
        $"\tBounceCount: {shot.FlightBounceCount}",
        $"\tPredictInHole: {shot.FlightPredictInHole}",
        $"\tCrossesOverHole: {shot.FlightCrossesOverHole}",
        $"\tRollIntoHoleIndex: {shot.FlightRollIntoHoleIndex}",
        $"\tLastInBoundsIndex: {shot.FlightLastInBoundsIndex}",
        $"\tDidHitTree: {shot.FlightDidHitTree}");

    /// <summary>
    /// The heading is written before the null check, so the section appears even when the shot has
    /// no flight parameters.
    /// </summary>
    private void AddFlightParams()
    {
        Add("", "FlightParams:");
        if (shot.FlightParams is not { } flight)
        {
            Add("\tIs null");
            return;
        }

        MagnetValue magnet = flight.MagnetValue;
        // The last two entries join a heading to a helper's result. The helper's text starts with
        // its own line break, or is empty, in which case the heading stands alone.
        Add(
            $"\ttimeStep: {Number(flight.PhysicsTimeStep)}",
            $"\tIgnoreWind: {flight.IgnoreWind}",
            $"\tStopAtFirstBounce: {flight.StopAtFirstBounce}",
            $"\tIgnoreHole: {flight.IgnoreHole}",
            $"\tIgnoreCollision: {flight.IgnoreCollision}",
            $"\tCheckForInHole: {flight.CheckForInHole}",
            $"\tTreeVelocityAdjust: {Number(flight.TreeVelocityAdjust)}",
            $"\tBallBounceModifier: {Number(flight.BallBounceModifier)}",
            $"\tGravity: {Number(flight.Gravity)}",
            $"\tAirDensity: {Number(flight.AirDensity)}",
            $"\tWindSpeed: {Wind(flight.WindSpeed)}",
            $"\tWindSpeed_MultiBonus: {Number(flight.WindSpeed_MultiBonus)}",
            $"\tWindSpeed_BallToHole: {Number(flight.WindSpeed_BallToHole)}",
            $"\tMagnetType: {magnet.MagnetType}",
            $"\tMagnetToHoleStrength: {Number(magnet.Strength)}",
            $"\tMagnetToHoleDistance: {Number(magnet.MaxDistance)}",
            $"\tMagnetStrengthGrowth: {Number(magnet.StrengthGrowth)}",
            $"\tMagnetIsSquaredFallOff: {magnet.IsSquaredFallOff}",
            $"\tMagnetLinearFallOffSlope: {Number(magnet.LinearFallOffSlope)}",
            $"\tClubSurfaceOverride: {flight.ClubSurfaceOverride}",
            "\tSurfaceVelocityMultipliers" + VelocityMultipliers(flight),
            "\tSurfaceBounces" + SurfaceBounces(flight));
    }

    /// <summary>Lists the surfaces whose multiplier stands at 1.</summary>
    private static string VelocityMultipliers(FlightParams flight)
    {
        // The position in the array is the numeric value of the SurfaceType, so reordering the
        // enum changes the names printed here.
        float[] multipliers = flight.GetSurfaceVelocityMultipliers();
        var text = new StringBuilder();
        for (int i = 0; i < multipliers.Length; i++)
        {
            if (Maths.Approximately(multipliers[i], 1f))
            {
                // The break comes before the entry, not after it, because the text is appended
                // straight to a heading and must not end in an empty line.
                text.Append($"\n[{(SurfaceType)i}, {Number(multipliers[i])}]");
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Asks the flight parameters about each surface in turn and lists those the ball will bounce
    /// on, with the reflect value handed back by the same call.
    /// </summary>
    private static string SurfaceBounces(FlightParams flight)
    {
        var text = new StringBuilder();
        for (int i = 0; i < SurfaceBounceTypes; i++)
        {
            // The reflect value is used only when the answer is true; other surfaces leave no
            // trace in the text.
            if (flight.WillBounceOnSurface((SurfaceType)i, out float reflect))
            {
                text.Append($"\n[{(SurfaceType)i}, {Number(reflect)}]");
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Velocity is followed by its length after a colon, so (3, 4, 0) ends in :5. The closing empty
    /// string separates this section from the swing values, which add no blank line of their own.
    /// </summary>
    private void AddStartAndEnd() => Add(
        "",
        "Start:",
        $"\tPosition: {Vector(shot.StartPosition)}",
        $"\tVelocity: {Vector(shot.StartVelocity)}:{Number(shot.StartVelocity.Length)}",
        $"\tSpin: {Vector(shot.StartSpin)}",
        $"\tGroundSpin: {Vector(shot.StartGroundSpin)}",
        $"\tSurface: {shot.StartSurface}",
        $"\tState: {LastShotScreen.ToBin(shot.StartState, StateDigits)}",
        "End:",
        $"\tPosition: {Vector(shot.EndPosition)}",
        $"\tState: {LastShotScreen.ToBin(shot.EndState, StateDigits)}",
        $"\tSurface: {shot.EndSurface}",
        $"skippedBallFlight: {shot.DidSkipBallFlight}",
        "",
        $"courseId: {shot.CourseId}",
        "");

    /// <summary>
    /// Must follow AddStartAndEnd, whose last line is the blank one above this block. The two flag
    /// distances are worked out here from the positions, not read from the shot.
    /// </summary>
    private void AddSwing() => Add(
        $"normalizedDistanceToBottom: {Number(shot.NormalizedDistanceToBottom)}",
        $"normalizedDistanceToSide: {Number(shot.NormalizedDistanceToSide)}",
        $"normalizedDistanceToEdgeTurn: {Number(shot.NormalizedDistanceToEdgeTurn)}",
        $"ballSide: {Number(shot.BallSide)}",
        $"arrowPosition: {Number(shot.ArrowPosition)}",
        $"putterAim: {Number(shot.PutterAim)}",
        $"ballAngle: {Number(shot.BallAngle)}",
        "",
        $"flagPosition: {Vector(shot.FlagPosition)}",
        $"startToFlag: {Number(Vec3.Distance(shot.StartPosition, shot.FlagPosition))}",
        $"endToFlag: {Number(Vec3.Distance(shot.EndPosition, shot.FlagPosition))}",
        "",
        $"stroke: {shot.Stroke}",
        $"hitForce: {Vector(shot.HitForce)}:{Number(shot.HitForce.Length)}");

    /// <summary>
    /// Ground spin is a sequence, so each item goes through Number before joining, which gives it
    /// the same format as the single values.
    /// </summary>
    private void AddClub() => Add(
        "",
        "Club:",
        $"\tId: {shot.ClubId}",
        $"\tLevel: {shot.ClubLevel}",
        $"\tPower: {Number(shot.ClubPower)}",
        $"\tControl: {Number(shot.ClubControl)}",
        $"\tSpin: {Number(shot.ClubSpin)}",
        shot.ClubGroundSpin is { } spin ? $"\tGroundSpin: {{{string.Join(", ", spin.Select(Number))}}}" : "\tnull",
        $"\tDraw: {Number(shot.ClubDraw)}",
        $"\tFade: {Number(shot.ClubFade)}");

    /// <summary>
    /// Follows the pattern of AddFlightParams: heading first, then either the null line or the full
    /// list.
    /// </summary>
    private void AddClubType()
    {
        Add("", "Club Type:");
        if (shot.ClubType is not { } type)
        {
            Add("\tIs null");
            return;
        }

        Add(
            $"\tDisplayName: {type.Name}",
            $"\tLoftMin: {Number(type.LoftMin)}",
            $"\tLoftMax: {Number(type.LoftMax)}",
            $"\tBackSpinMin: {Number(type.BackSpinMin)}",
            $"\tBackSpinMax: {Number(type.BackSpinMax)}",
            $"\tAccuracyAngle: {Number(type.AccuracyAngle)}",
            "\t" + Penalty(type),
            $"\tForceAtZero: {Number(type.ForceAtZero)}",
            $"\tForcePerPoint: {Number(type.ForcePerPoint)}",
            $"\tIsShortRangeClub: {type.IsShortRangeClub}",
            $"\tBallBounceModifier: {Number(type.BallBounceModifier)}",
            $"\tSideSpinAtZero: {Number(type.SideSpinAtZero)}",
            $"\tSideSpinPerPoint: {Number(type.SideSpinPerPoint)}",
            $"\tTeeOffBonusLoft: {Number(type.TeeOffBonusLoft)}",
            $"\tTeeOffBonusBackSpin: {Number(type.TeeOffBonusBackSpin)}",
            $"\tTeeOffBonusPower: {Number(type.TeeOffBonusPower)}");
    }

    /// <summary>
    /// Takes the first penalty entry for the surface the ball started on. A null result gives
    /// dashes, which keeps "no entry" distinct from a penalty of 0.
    /// </summary>
    private string Penalty(ClubType type) =>
        type.SurfacePenalties.FirstOrDefault(each => each.SurfaceType == shot.StartSurface) is { } penalty
            ? $"SurfacePenalty {{control:{Number(penalty.ControlPrct)}, power:{Number(penalty.PowerPrct)}}}"
            : "SurfacePenalty {control:-, power:-}";
}
