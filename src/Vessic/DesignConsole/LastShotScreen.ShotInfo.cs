/*
 * Carries one stroke as a plain value that LastShotScreen fills in steps: flight first, then swing
 * inputs and hand, then hole, then club. Because it is a struct, a slot that has not been recorded
 * yet is the default value, with zeros and null references, and still has to print. A with
 * expression copies the fields but shares the arrays, so these must not be changed once stored.
 */
using RedaRuzaRavi;
using VodiPhysics;

namespace DesignConsole;

public partial class LastShotScreen
{
    /// <summary>
    /// Everything known of one stroke, copied whole; the flight's parameters are copied without the hole they were flown on,
    /// which a record kept after the hole would keep alive, and the club type is shared.
    /// </summary>
    public readonly record struct ShotInfo
    {
        public int FlightSteps { get; init; }

        public float FlightMaxHeight { get; init; }

        public float FlightCarryDistance { get; init; }

        public float FlightTotalDistance { get; init; }

        public float FlightGroundDistance { get; init; }

        public float FlightTotalTravelTime { get; init; }

        public int FlightFirstBounce { get; init; }

        public int FlightLastBounce { get; init; }

        public int FlightBounceCount { get; init; }

        public int FlightPredictInHole { get; init; }

        public bool FlightCrossesOverHole { get; init; }

        public int FlightRollIntoHoleIndex { get; init; }

        public int FlightLastInBoundsIndex { get; init; }

        public bool FlightDidHitTree { get; init; }

        public FlightParams? FlightParams { get; init; }

        /// <summary>
        /// The start values come from the flight's first state and the end values from its last.
        /// </summary>
        public Vec3 StartPosition { get; init; }

        public Vec3 StartVelocity { get; init; }

        public Vec3 StartSpin { get; init; }

        public Vec3 StartGroundSpin { get; init; }

        public SurfaceType StartSurface { get; init; }

        public int StartState { get; init; }

        public Vec3 EndPosition { get; init; }

        public int EndState { get; init; }

        public SurfaceType EndSurface { get; init; }

        /// <summary>
        /// Null in an unrecorded slot despite its type; a recorded stroke without a course has an
        /// empty string.
        /// </summary>
        public string CourseId { get; init; }

        public int HoleNumber { get; init; }

        /// <summary>
        /// Takes the power argument of the recording call, whereas the side and edge-turn distances
        /// are read from the swing UI and the view control.
        /// </summary>
        public float NormalizedDistanceToBottom { get; init; }

        public float NormalizedDistanceToSide { get; init; }

        public float NormalizedDistanceToEdgeTurn { get; init; }

        public float BallSide { get; init; }

        public float ArrowPosition { get; init; }

        public float PutterAim { get; init; }

        public float BallAngle { get; init; }

        public Vec3 FlagPosition { get; init; }

        /// <summary>
        /// The stroke index as the caller passed it, with no offset added.
        /// </summary>
        public int Stroke { get; init; }

        public Vec3 HitForce { get; init; }

        public string ClubId { get; init; }

        public int ClubLevel { get; init; }

        public float ClubPower { get; init; }

        public float ClubControl { get; init; }

        public float ClubSpin { get; init; }

        /// <summary>
        /// Four values in the order top, bottom, left, right.
        /// </summary>
        public float[]? ClubGroundSpin { get; init; }

        public float ClubDraw { get; init; }

        public float ClubFade { get; init; }

        public ClubType? ClubType { get; init; }

        /// <summary>
        /// One "id:level" entry for each club in the hand, the level being the one the game context
        /// gives.
        /// </summary>
        public string[]? ClubHand { get; init; }

        /// <summary>
        /// Not set by the recording itself, but afterwards by SkippedBallFlight.
        /// </summary>
        public bool DidSkipBallFlight { get; init; }

        /// <summary>The record's lines under a rule and a title, as the console shows and copies them.</summary>
        public List<string> ToStringList(string title) => new ShotInfoText(this).Lines(title);
    }
}
