using GameUI;
using Ormel.Graphics;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace GamePlay;

// The predictions behind the aim lines. They are made again only when something that they depend on has changed.
public sealed partial class VodiSwingControl
{
    private const float SmallEnoughChange = 0.0001f;
    private const float PowerShotPull = 1.25f;
    private const int DrawFadeStepMultiplier = 20;
    private const int NoClub = -1;

    internal static readonly int[] PredictionStepMultipliersByQualityLevel = [15, 10, 5];

    private readonly Prediction normal = new();
    private readonly Prediction straight = new();
    private readonly Prediction bent = new();
    private readonly Prediction draw = new();
    private readonly Prediction fade = new();

    private Vec3 lastHitForce;
    private Vec3 lastSpin;
    private float lastTurnAngle;
    private float lastNormalPredictionAngle;
    private int lastNormalPredictionClub = NoClub;

    public static bool PredictionChanged { get; private set; }

    /// <summary>How many of the simulator's steps make one of a prediction's.</summary>
    public static int PredictionStepMultiplier =>
        PredictionStepMultipliersByQualityLevel[GraphicsQuality.Level is >= 0 and <= 2 ? GraphicsQuality.Level : 1];

    /// <summary>
    /// A lesson's putt asks whether its roll drops into the cup, and coarse steps can carry the ball clean over the cup
    /// between one look and the next; so that prediction takes the simulator's own steps, as the struck ball does.
    /// </summary>
    private static int BentStepMultiplier => IsTutorialPrediction ? 1 : PredictionStepMultiplier;

    /// <summary>A full, straight swing, shown until the ball is pulled. Like the other predictions, null while there is none.</summary>
    public BallFlight? NormalPrediction => normal.FlightOrNull;

    /// <summary>The shot as it is being pulled.</summary>
    public BallFlight? LastBentPrediction => bent.FlightOrNull;

    public BallFlight? LastStraightPrediction => straight.FlightOrNull;

    public BallFlight? DrawPrediction => draw.FlightOrNull;

    public BallFlight? FadePrediction => fade.FlightOrNull;

    private static bool Differs(Vec3 first, Vec3 second) =>
        Vec3.Abs(first - second) is { X: > SmallEnoughChange } or { Y: > SmallEnoughChange } or { Z: > SmallEnoughChange };

    private static void ChargePowerShots(in SwingInfo swing, bool isCharging)
    {
        if (!swing.VodiBag.GetPowerShotActive(swing.CurrentClub, out var powerShots))
        {
            return;
        }

        foreach (ActivePowerShot powerShot in powerShots)
        {
            powerShot.ForceByActiveTimeInGame.SetState(isCharging);
            powerShot.ForceByActiveTimeInGame.UpdateValue();
            powerShot.SwingSpeedByActiveTimeInGame.SetState(isCharging);
            powerShot.SwingSpeedByActiveTimeInGame.UpdateValue();
        }
    }

    private void OnAim(GameContext context)
    {
        if (IsResumingStroke(context))
        {
            return;
        }

        SwingInfo swing = SwingInfo.GetForPlayer(context);
        float pull = context.GameManagement.VodiSwingUI.BallNormalizedDistanceToBottom;
        if (pull > 0f)
        {
            MakeFlightPredictions(context, swing);
        }
        else
        {
            MakeNormalPrediction(context, swing);
            ClearPullPredictions();
        }

        ChargePowerShots(swing, isCharging: pull > PowerShotPull);
    }

    private void MakeNormalPrediction(GameContext context, in SwingInfo swing)
    {
        GeneralUI.OutOfBoundsCrossSetActive(false);
        int slot = swing.VodiBag.GetCurrent();
        if (slot == lastNormalPredictionClub && Maths.Abs(swing.TurnAngle - lastNormalPredictionAngle) <= SmallEnoughChange)
        {
            return;
        }

        (lastNormalPredictionClub, lastNormalPredictionAngle) = (slot, swing.TurnAngle);
        Predict(normal, context, swing, CalculateForceFromPower(swing, 1f), new ShotInput(Power: 1f), stepMultiplier: 1);
    }

    private void MakeFlightPredictions(GameContext context, in SwingInfo swing)
    {
        CalculateSwing(context, swing);
        ShotInput shot = CurrentShot(context);
        Vec3 force = CalculateHitForce(swing);
        Vec3 spin = CalculateSpin(swing, shot);
        PredictionChanged = swing.CurrentClub.IsPutter || Differs(force, lastHitForce) || Differs(spin, lastSpin)
            || Maths.Abs(swing.TurnAngle - lastTurnAngle) > SmallEnoughChange;
        (lastHitForce, lastSpin, lastTurnAngle) = (force, spin, swing.TurnAngle);
        if (!PredictionChanged)
        {
            return;
        }

        if (!swing.CurrentClub.IsPutter)
        {
            Predict(straight, context, swing, force, shot with { SideSpinAmount = 0f }, PredictionStepMultiplier);
            Predict(draw, context, swing, force, shot with { SideSpinAmount = -1f }, DrawFadeStepMultiplier);
            Predict(fade, context, swing, force, shot with { SideSpinAmount = 1f }, DrawFadeStepMultiplier);
        }

        Predict(bent, context, swing, force, shot, BentStepMultiplier, checkForTrees: true);
        MarkLanding(context, bent.Flight);
    }

    private static void MarkLanding(GameContext context, BallFlight flight)
    {
        Vec3 landing = flight.GetPoint(flight.FirstBounce);
        if (flight.Length > 0 && landing.IsFinite)
        {
            context.GameManagement.VodiViewControl.BallPredictPoint.Position = landing;
        }

        GeneralUI.OutOfBoundsCrossSetActive(flight.LastState is { IsDead: true, IsWet: false });
    }

    private void Predict(
        Prediction prediction, GameContext context, in SwingInfo swing, Vec3 force, in ShotInput shot, int stepMultiplier,
        bool checkForTrees = false)
    {
        MakePrediction(
            VideDizora, context, prediction.Flight, swing, force, shot, isPrediction: true, prediction.DebugInfo ??= new(),
            stepMultiplier * BallSimulator.DefaultTimeStep, checkForTrees);
    }

    private void ClearPullPredictions()
    {
        bent.Flight.Clear();
        straight.Flight.Clear();
        lastHitForce = Vec3.Zero;
    }

    private void ClearStancePredictions()
    {
        normal.Flight.Clear();
        draw.Flight.Clear();
        fade.Flight.Clear();

        // After a foul the next shot has the same club and aim, and needs a prediction all the same.
        lastNormalPredictionClub = NoClub;
    }

    private sealed class Prediction
    {
        public BallFlight Flight { get; } = new();

        public BallFlight? FlightOrNull => Flight.Length > 0 ? Flight : null;

        public StrokeDebugInfo.StrokePredictionInfo? DebugInfo { get; set; }

        /// <summary>Hands the record over to a stroke; the next prediction starts a new one.</summary>
        public StrokeDebugInfo.StrokePredictionInfo? TakeDebugInfo()
        {
            StrokeDebugInfo.StrokePredictionInfo? taken = DebugInfo;
            DebugInfo = null;
            return taken;
        }
    }
}
