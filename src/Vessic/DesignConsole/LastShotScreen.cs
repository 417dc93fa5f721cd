/*
 * Keeps the last stroke and a ring of five bent predictions in static fields, so recording works
 * without a screen being open. RecordShotInfo and RecordBentPrediction both build their record
 * through RecordFlight, which chains FromFlight, WithHole and WithClub. GetInfo turns the whole
 * store into one text, used by the page and by the clipboard button. Clear empties the store when
 * the engine resets.
 */
using System.Globalization;
using System.Text;
using GamePlay;
using GameUI;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using UserData;
using VodiPhysics;

namespace DesignConsole;

/// <summary>
/// The console's account of the player's last shot, as one text to read or copy. The swing code records each stroke once its
/// flight is known; nothing of it is saved.
/// </summary>
public partial class LastShotScreen : DesignConsoleScreen
{
    public const int PredictionCount = 5;

    private static readonly ShotInfo[] LastFivePredictions = new ShotInfo[PredictionCount];
    private static ShotInfo lastShot;
    /// <summary>
    /// The slot that the next prediction goes into, so the newest one sits just before it, wrapping
    /// round at the start.
    /// </summary>
    private static int lastFiveIndex;

    /// <summary>
    /// A static constructor runs once, before the first use of the class, so Clear is subscribed a
    /// single time however many screens are made.
    /// </summary>
    static LastShotScreen() => Engine.Resetting += Clear;

    public LastShotScreen()
    {
        AddButton("Copy To Clipboard", CopyToClipboard);
        AddSpace();
        // The text is taken when the screen is made and does not follow later strokes, while the
        // copy button asks for it anew.
        AddText(GetInfo());
    }

    public static ShotInfo LastShot => lastShot;

    /// <summary>
    /// Replaces the record as a whole, so a skip flag left by the stroke before is gone.
    /// </summary>
    public static void RecordShotInfo(
        SaveGame saveGame, GameContext gameContext, IBallFlight flight, ClubItem currentClub, int strokeIndex, Vec3 usedHitForce, float power, float pAim) =>
        lastShot = RecordFlight(saveGame, gameContext, flight, currentClub, strokeIndex, usedHitForce, power, pAim);

    /// <summary>
    /// Marks whatever stroke is stored now, so it has to be called after that stroke was recorded;
    /// a later recording drops the mark.
    /// </summary>
    public static void SkippedBallFlight() => lastShot = lastShot with { DidSkipBallFlight = true };

    public static void RecordBentPrediction(
        SaveGame saveGame, GameContext gameContext, IBallFlight flight, ClubItem currentClub, int strokeIndex, Vec3 usedHitForce, float power, float pAim)
    {
        LastFivePredictions[lastFiveIndex] = RecordFlight(saveGame, gameContext, flight, currentClub, strokeIndex, usedHitForce, power, pAim);
        // Steps 0, 1, 2, 3, 4 and back to 0, so the sixth prediction overwrites the first.
        lastFiveIndex = (lastFiveIndex + 1) % PredictionCount;
    }

    public static ShotInfo RecordFlight(
        SaveGame saveGame, GameContext gameContext, IBallFlight flight, ClubItem currentClub, int strokeIndex, Vec3 usedHitForce, float power, float pAim)
    {
        // The three helpers and this block set different fields, so none overwrites what another
        // has filled in.
        ShotInfo shot = FromFlight(flight) with
        {
            NormalizedDistanceToBottom = power,
            PutterAim = pAim,
            HitForce = usedHitForce,
            Stroke = strokeIndex,
            ClubHand = [.. gameContext.ClubHand.Select(club => $"{club.ID}:{gameContext.GetClubLevel(club, saveGame)}")],
        };
        // The level is looked up with the same save game as the hand's levels, and the club's
        // figures are then worked out for that level.
        return WithClub(WithHole(shot, gameContext), currentClub, gameContext.GetClubLevel(currentClub, saveGame));
    }

    /// <summary>The last shot and then the five predictions, the newest first.</summary>
    public static string GetInfo()
    {
        var text = new StringBuilder(string.Join("\n", lastShot.ToStringList("Last Shot")));
        for (int a = 0; a < PredictionCount; a++)
        {
            // Walks back from the newest slot. With lastFiveIndex 2, a = 0 gives slot 1 and a = 4
            // gives slot 2, the oldest. Adding PredictionCount keeps the sum from going negative,
            // which % would pass on: index 0 with a = 4 gives -5 + 5 = 0. Slots not yet filled are
            // printed with default values.
            int index = (lastFiveIndex - 1 - a + PredictionCount) % PredictionCount;
            text.Append('\n').Append(string.Join("\n", LastFivePredictions[index].ToStringList($"Bent Prediction: {a}")));
        }

        return text.ToString();
    }

    public static void CopyToClipboard() => Clipboard.Text = GetInfo();

    /// <summary>The low bits of a value, the most significant first.</summary>
    public static string ToBin(int value, int len) => len < 2 ? (value & 1).ToString(CultureInfo.InvariantCulture)
        : ToBin(value >> 1, len - 1) + (value & 1).ToString(CultureInfo.InvariantCulture);

    private static void Clear()
    {
        // All three are reset together, so that the index and the ring agree and no reference from
        // before the reset is kept.
        lastShot = default;
        lastFiveIndex = 0;
        Array.Clear(LastFivePredictions);
    }

    private static ShotInfo FromFlight(IBallFlight flight)
    {
        // Needs a flight with at least one state, as the first is read without a check.
        VodiBallInfo start = flight[0];
        VodiBallInfo end = flight.LastState;
        return new ShotInfo
        {
            FlightSteps = flight.Length,
            FlightMaxHeight = flight.MaxHeight,
            FlightCarryDistance = flight.CarryDistance,
            FlightTotalDistance = flight.TotalDistance,
            FlightGroundDistance = flight.GroundDistance,
            FlightTotalTravelTime = flight.TotalTravelTime,
            FlightFirstBounce = flight.FirstBounce,
            FlightLastBounce = flight.LastBounce,
            FlightBounceCount = flight.BounceCount,
            FlightPredictInHole = flight.PredictInHole,
            FlightCrossesOverHole = flight.CrossesOverHole,
            FlightRollIntoHoleIndex = flight.RollIntoHoleIndex,
            FlightLastInBoundsIndex = flight.LastInBoundsIndex,
            FlightDidHitTree = flight.DidHitTree,
            FlightParams = flight.FlightParams?.Detached(),
            StartPosition = start.Position,
            StartVelocity = start.Velocity,
            StartSpin = start.Spin,
            StartGroundSpin = start.GroundSpinAcceleration,
            StartSurface = start.SurfaceType,
            StartState = start.BallState,
            EndPosition = end.Position,
            EndState = end.BallState,
            EndSurface = end.SurfaceType,
        };
    }

    private static ShotInfo WithHole(ShotInfo shot, GameContext gameContext)
    {
        // The game management must be present, while the swing UI, view control and flag may each
        // be missing; their values then fall back to 0 or the zero vector, which reads the same as
        // a real zero.
        GameContextGameManagement hole = gameContext.GameManagement;
        return shot with
        {
            CourseId = gameContext.CurrentHole?.Course?.ID ?? "",
            HoleNumber = gameContext.CurrentHole?.HoleIndex ?? 0,
            NormalizedDistanceToSide = hole.VodiSwingUI.OrNull()?.BallNormalizedDistanceToSide ?? 0,
            BallSide = hole.VodiSwingUI.OrNull()?.BallSide ?? 0,
            BallAngle = hole.VodiSwingUI.OrNull()?.BallAngle ?? 0,
            ArrowPosition = hole.VodiSwingUI.OrNull()?.GetDisplayedArrowPosition(VodiSwingUI.LastArrow) ?? 0,
            NormalizedDistanceToEdgeTurn = hole.VodiViewControl.OrNull()?.GetNormalizedDistanceToEdgeTurn(gameContext) ?? 0,
            FlagPosition = hole.FlagHole.OrNull()?.Transform.Position ?? Vec3.Zero,
        };
    }

    /// <summary>
    /// Power, control and spin depend on the level; ground spin, draw and fade are taken from the
    /// club as they are.
    /// </summary>
    private static ShotInfo WithClub(ShotInfo shot, ClubItem club, int level) => shot with
    {
        ClubId = club.ID,
        ClubLevel = level,
        ClubPower = club.GetPower(level),
        ClubControl = club.GetControl(level),
        ClubSpin = club.GetSpin(level),
        ClubGroundSpin = [club.GroundSpin_Top, club.GroundSpin_Bottom, club.GroundSpin_Left, club.GroundSpin_Right],
        ClubDraw = club.Draw,
        ClubFade = club.Fade,
        ClubType = club.ClubType,
    };
}
