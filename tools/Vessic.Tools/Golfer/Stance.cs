using GamePlay;
using GameUI;
using RedaRuzaRavi;
using UserData;
using Vessic.Scenes;
using VodiPhysics;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Vessic.Tools;

/// <summary>The local golfer's situation in a game, live or detached, and what any shot would do from there.</summary>
public sealed class Stance(GameContext context, SaveGame save)
{
    private readonly VideDizora config = VideDizora.Instance;
    private readonly VodiSwingUI meter = SwingMeter.Tuned();
    private readonly Curve accuracy = VodiControlsScene.Swing.Prototype.AccuracyAngleCurve;

    public VodiBag Bag => context.GolferBag;

    public Vec3 Ball => Handler.Position;

    public SurfaceType Lie => Handler.SittingSurface;

    public Vec3 Cup => context.GameManagement.FlagHole.HoleSurfacePoint;

    public float DistanceToCup => DistanceTo(Cup);

    /// <summary>The slot that the game offers for this lie.</summary>
    public int OfferedSlot => AutoClubSelect.PickBestIshClub(config, context, Handler.GetIsOnTee(context), Handler.IsOnGreen) is >= 0 and var slot
        ? slot
        : Math.Max(AutoClubSelect.PickFallBackClub(context), 0);

    /// <summary>Never empty: with every club spent, the game still offers one.</summary>
    public int[] UsableSlots =>
        [.. Enumerable.Range(0, Bag.Length).Where(slot => AutoClubSelect.IsClubUsable(Bag.GetClub(slot), context, Bag.StrokeCount)).DefaultIfEmpty()];

    private IBallHandler Handler => context.Golfer.GetBallHandler();

    /// <summary>On the level, in metres.</summary>
    public float DistanceTo(Vec3 point) => Vec2.Distance(Ball.XZ, point.XZ);

    /// <summary>The turn angle that faces the point.</summary>
    public float AngleTo(Vec3 point) => Maths.Atan2(point.X - Ball.X, point.Z - Ball.Z) * Maths.Rad2Deg;

    public Vec3 PointAt(float angle, float distance) => Ball + BallSimulator.TurnAboutUp(Vec3.Forward * distance, angle);

    public bool IsFoul(int slot, BallFlight flight) => Bag.IsLost(Bag.GetClub(slot), flight, context.GameManagement.GroundsKeeper);

    /// <summary>The inputs that the game would give the simulator for this shot.</summary>
    public FlightParams InputsFor(PlannedShot plan) => Holding(plan.Slot, () =>
    {
        var swing = VodiSwingControl.SwingInfo.GetForPlayer(context) with { TurnAngle = plan.TurnAngle, TouchSpin = plan.TouchSpin.ToGround() };
        var power = swing.CurrentClub.ClubType.PullToPowerCurve.Evaluate(plan.Pull);
        var astray = Maths.Abs(plan.Arrow) < meter.MeterPerfectZone
            ? 0
            : VodiSwingControl.CalculateAccuracyAngleOffset(config, save, swing, plan.Arrow, plan.PullArea, accuracy);
        var ball = VodiSwingControl.GetBallInfo(swing, VodiSwingControl.CalculateForceFromPower(swing, power), new(power, plan.SideSpin, astray));
        return VodiSwingControl.CreateFlightParams(config, context, swing, isPrediction: false, timeStep: 0, checkForTrees: false, ball);
    });

    public BallFlight Simulate(PlannedShot plan)
    {
        var flight = new BallFlight();
        BallSimulator.CalculateBallFlight(flight, InputsFor(plan));
        return flight;
    }

    /// <summary>Where the arrow stands so many seconds after it has crossed the middle.</summary>
    public float ArrowAfter(PlannedShot plan, float seconds) => Holding(plan.Slot, () =>
    {
        var progress = config.SwingChallengeModifiers.GetSwingSpeedFactor(save.Experience.Level, save.MatchmakingManager.ActualCurrentRank.RankIndex);
        var rate = meter.ArrowSwingSpeed * progress / meter.GetControlSlowing(context) * Bag.GetClubArrowSwingPrct(Lie, plan.PullArea);
        return Maths.Sin(rate * seconds);
    });

    /// <summary>What the meter says of a full swing with the arrow there.</summary>
    public ShotFeedback.Rating Rate(float arrow) => ShotFeedback.Rate(
        Maths.Abs(arrow) * meter.ArrowSwingAngle * Maths.Deg2Rad, meter.MeterPerfectZoneRads, meter.MeterFillAtTarget + (2 * SwingMeter.OuterBand));

    private T Holding<T>(int slot, Func<T> ask)
    {
        var inHand = Bag.GetCurrent();
        Bag.SetCurrent(slot);
        var answer = ask();
        Bag.SetCurrent(inHand);
        return answer;
    }
}
