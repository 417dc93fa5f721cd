/*
 * Turns a stance, a push and a shot into launch conditions, then runs the simulator on them.
 * MakePrediction is the way in: GetBallInfo builds the launched ball, the flight inputs are
 * created or reused, and the simulator fills the caller's flight. The push stays along +z until
 * GetBallInfo turns it, and velocity, spin and ground spin all turn by GetAimAngle, so they stay
 * in line. Predictions and full flights share SetCommonInputs; only full flights get wind, magnets
 * and surface bounces.
 */
using GameUI;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;
using static GamePlay.StrokeDebugInfo;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace GamePlay;

// From a swing to a flight. Nothing here touches a screen or a camera, so it also serves games that are played without scenes.
public sealed partial class VodiSwingControl
{
    /// <summary>The push on the ball before it is turned to the aim: along +z, tilted up by the loft.</summary>
    public static Vec3 CalculateForceFromPower(in SwingInfo swing, float value)
    {
        // Power shots scale the push but not the loft, so they change the ball's speed and leave
        // its launch angle alone.
        float force = PowerShotFactor(swing) * swing.VodiBag.GetClubForce(swing.CurrentClub, swing.StrokeCount, value, swing.IsOnTee);
        float loft = swing.VodiBag.GetClubLoft(swing.CurrentClub, swing.StrokeCount, value, swing.IsOnTee) * Maths.Deg2Rad;
        // A force of 10 at a loft of 30 degrees gives 5 up and about 8.66 forward; a loft of 0
        // puts all of it forward.
        return new Vec3(0f, force * Maths.Sin(loft), force * Maths.Cos(loft));
    }

    /// <summary>Degrees by which a swing goes astray when the arrow stops at a position from -1 to 1, outside the perfect zone.</summary>
    public static float CalculateAccuracyAngleOffset(
        VideDizora caddie, SaveGame saveGame, in SwingInfo swing, float arrowPosition, VodiSwingUI.PullArea pullArea,
        Curve accuracyAngleCurve)
    {
        int level = saveGame.Experience.Level;
        int rank = saveGame.MatchmakingManager.ActualCurrentRank.RankIndex;
        float forgiveness = caddie.SwingChallengeModifiers.GetForgiveness(level, rank);
        // Forgiveness pulls the error towards 0 but never past it. With a forgiveness of 0.2, an
        // arrow at 0.5 leaves 0.3, and one at -0.1 leaves 0 rather than switching sides.
        float error = arrowPosition > 0f ? Maths.Max(arrowPosition - forgiveness, 0f) : Maths.Min(arrowPosition + forgiveness, 0f);
        // The curve sees only the size of the error, so the sign is put back here to keep the shot
        // turning to the side of the miss. The club, the lie, the pull area and the player's level
        // and rank then scale the angle.
        return (error < 0f ? -1f : 1f)
            * swing.VodiBag.GetClubAccuracyAngle(swing.CurrentClub, swing.StrokeCount)
            * accuracyAngleCurve.Evaluate(Maths.Abs(error))
            * swing.VodiBag.GetClubAccuracyPenaltyPrct(swing.BallHandler.SittingSurface, pullArea)
            * caddie.SwingChallengeModifiers.GetPunishmentFactor(level, rank);
    }

    /// <summary>In degrees; 0 shoots along +z.</summary>
    public static float GetAimAngle(in SwingInfo swing, in ShotInput shot) =>
        swing.TurnAngle + shot.AccuracyAngleOffset
        + (swing.CurrentClub.IsPutter ? Maths.Clamp(shot.PutterAim, -1f, 1f) * shot.MaxPutterOffsetAngle : 0f);

    /// <summary>
    /// Works in rpm along +z first, then converts to radians per second and turns the result to the
    /// aim. The side spin is clamped to -1 to 1 before the club's own spin is applied.
    /// </summary>
    public static Vec3 CalculateSpin(in SwingInfo swing, in ShotInput shot)
    {
        // For a ball flying along +z, a turn about -x carries its top backwards, which is why the
        // club's back spin is negated.
        var backSpin = new Vec3(-swing.VodiBag.GetClubBackSpin(swing.CurrentClub, shot.Power, swing.IsOnTee), 0f, 0f);
        swing.VodiBag.GetClubSpin(
            swing.CurrentClub, swing.StrokeCount, backSpin, Maths.Clamp(shot.SideSpinAmount, -1f, 1f), out Vec3 spin);
        BallSimulator.RpmToRadsPs(ref spin);
        return BallSimulator.TurnAboutUp(spin, GetAimAngle(swing, shot));
    }

    public static Vec3 CalculateGroundSpinAcceleration(in SwingInfo swing, in ShotInput shot)
    {
        // Spin from the touch point is for lofted shots only; a putt gets none, wherever the ball
        // was grabbed.
        if (swing.CurrentClub.IsPutter)
        {
            return Vec3.Zero;
        }

        swing.VodiBag.GetClubGroundSpin(swing.CurrentClub, swing.StrokeCount, swing.TouchSpin, out Vec3 groundSpin);
        return BallSimulator.TurnAboutUp(groundSpin, GetAimAngle(swing, shot)) * BallSimulator.GroundSpinToAcceleration;
    }

    /// <summary>The ball as it leaves the club.</summary>
    public static VodiBallInfo GetBallInfo(in SwingInfo swing, Vec3 hitForce, in ShotInput shot)
    {
        // Only the ball's build is taken from here. Position and surface come from the handler,
        // and the motion is worked out afresh for this shot.
        VodiBallInfo ball = swing.BallHandler.VodiBallInfo;
        return new VodiBallInfo
        {
            Diameter = ball.Diameter,
            Weight = ball.Weight,
            VisualRadius = ball.VisualRadius,
            Position = swing.BallHandler.Position,
            SurfaceType = swing.BallHandler.SittingSurface,
            Velocity = BallSimulator.TurnAboutUp(LaunchVelocity(swing, hitForce), GetAimAngle(swing, shot)),
            Spin = CalculateSpin(swing, shot),
            GroundSpinAcceleration = CalculateGroundSpinAcceleration(swing, shot),
            IsRolling = swing.CurrentClub.IsPutter,
        };
    }

    /// <summary>
    /// A prediction flies in calm air, through obstacles and over the cup, as far as its first bounce. A time step of 0
    /// is the simulator's own.
    /// </summary>
    public static FlightParams CreateFlightParams(
        VideDizora caddie, GameContext context, in SwingInfo swing, bool isPrediction, float timeStep, bool checkForTrees,
        in VodiBallInfo ball)
    {
        GameContextGameManagement hole = context.GameManagement;
        var inputs = new FlightParams(ball, hole.GroundsKeeper, hole.FlagHole, hole.Colliders);
        // All four flags follow isPrediction. StopAtFirstBounce also serves MakePrediction as the
        // mark of inputs that a later prediction may reuse.
        inputs.IgnoreWind = inputs.StopAtFirstBounce = inputs.IgnoreHole = inputs.IgnoreCollision = isPrediction;
        SetCommonInputs(inputs, context, swing, timeStep, checkForTrees);
        if (!isPrediction)
        {
            // Runs after the ball is in the inputs, since the wind is worked out from its position
            // and launch velocity.
            SetFullFlightInputs(inputs, caddie, hole, swing);
        }

        return inputs;
    }

    /// <summary>Simulates a shot into the flight: a prediction of it, or the whole of it.</summary>
    public static void MakePrediction(
        VideDizora caddie, GameContext context, BallFlight flight, in SwingInfo swing, Vec3 hitForce, in ShotInput shot,
        bool isPrediction,
        StrokePredictionInfo? debugInfo = null, float timeStep = 0f, bool checkForTrees = false)
    {
        VodiBallInfo ball = GetBallInfo(swing, hitForce, shot);

        // Predictions are made every frame, so each takes over the inputs of the one it replaces.
        FlightParams? inputs = isPrediction && flight.FlightParams is { StopAtFirstBounce: true } last ? last : null;
        // Inputs that run past the first bounce belong to a full flight and are not reused, and a
        // full flight always gets new ones. A flight without inputs also comes this way.
        if (inputs == null)
        {
            inputs = CreateFlightParams(caddie, context, swing, isPrediction, timeStep, checkForTrees, ball);
        }
        else
        {
            // Changes the earlier inputs in place, so nothing should hold on to a prediction's
            // inputs and expect them to stay the same.
            inputs.Rewind(
                ball, context.GameManagement.GroundsKeeper, context.GameManagement.FlagHole, context.GameManagement.Colliders);
            // Club, stroke count, step size and gravity may differ from the last prediction, so
            // they are set again; the ignore flags stay as they were on creation.
            SetCommonInputs(inputs, context, swing, timeStep, checkForTrees);
        }

        debugInfo?.Fill(LaunchVelocity(swing, hitForce), shot, timeStep, inputs);
        BallSimulator.CalculateBallFlight(flight, inputs);
    }

    /// <summary>
    /// The ref call changes this method's own parameter, so the caller's force stays a force and
    /// can be converted again, as MakePrediction does for the debug record.
    /// </summary>
    private static Vec3 LaunchVelocity(in SwingInfo swing, Vec3 hitForce)
    {
        BallSimulator.ForceToVelocity(swing.BallHandler.VodiBallInfo.Weight, ref hitForce);
        return hitForce;
    }

    /// <summary>
    /// Multiplies the active power shots together, giving 1 when there are none. A ForceMax of 1.5
    /// charged to 0.5 gives 1.25, and two of them give 1.5625. The charge is raised while aiming,
    /// by ChargePowerShots.
    /// </summary>
    private static float PowerShotFactor(in SwingInfo swing)
    {
        float factor = 1f;
        if (swing.VodiBag.GetPowerShotActive(swing.CurrentClub, out var powerShots))
        {
            foreach (ActivePowerShot powerShot in powerShots)
            {
                factor *= Maths.Lerp(1f, powerShot.ForceMax, powerShot.ForceByActiveTimeInGame.GetValue());
            }
        }

        return factor;
    }

    /// <summary>
    /// Must set everything that can change between two predictions, because reused inputs pass
    /// through here and not through CreateFlightParams. Needs the course conditions to be loaded.
    /// </summary>
    private static void SetCommonInputs(
        FlightParams inputs, GameContext context, in SwingInfo swing, float timeStep, bool checkForTrees)
    {
        var (bag, club, stroke) = (swing.VodiBag, swing.CurrentClub, swing.StrokeCount);
        CourseConditions conditions = context.GameManagement.GroundsKeeper.CourseConditions!;
        // A step of 0 or less falls back to the simulator's own.
        inputs.TimeStep = timeStep > 0f ? timeStep : BallSimulator.DefaultTimeStep;
        inputs.CheckForTrees = checkForTrees;
        inputs.CheckForInHole = IsTutorialPrediction;
        inputs.SetSurfaceVelocityMultipliers(bag.GetSurfaceVelocityMultipliers(club, stroke));
        inputs.Gravity = conditions.GetGravity(context, bag.GetGravityMultiplier(club, stroke));
        inputs.AirDensity = conditions.GetAirDensity(context, bag.GetAirDensityMultiplier(club, stroke));
        inputs.ClubSurfaceOverride = bag.GetSurfaceOverride(club, stroke);
        inputs.ClubType = club.ClubType;
    }

    /// <summary>
    /// Called only for newly created inputs, so the bounces are added to a set that no earlier shot
    /// has touched.
    /// </summary>
    private static void SetFullFlightInputs(
        FlightParams inputs, VideDizora caddie, GameContextGameManagement hole, in SwingInfo swing)
    {
        var (bag, club, stroke) = (swing.VodiBag, swing.CurrentClub, swing.StrokeCount);
        foreach (var (surface, bounces) in bag.GetClubSurfaceBounces(club))
        {
            inputs.AddToSurfaceBounces(surface, bounces);
        }

        Vec3 wind = hole.GroundsKeeper.CourseConditions!.GetWindSpeed(caddie);
        inputs.TreeVelocityAdjust = bag.GetTreeVelocityAdjust(club);
        inputs.BallBounceModifier = club.ClubType.BallBounceModifier;
        inputs.MagnetValue = bag.GetMagnetValues(club, stroke);
        // The launch velocity used here is already turned to the aim, so the club's wind effect
        // can weigh the shot's real direction.
        inputs.WindSpeed = bag.GetWindSpeed_LaunchToHole(
            club, stroke, wind, inputs.Ball.Position, inputs.Ball.Velocity, hole.FlagHole.Transform);
        inputs.WindSpeed_MultiBonus = bag.GetWindSpeed_MultiBonus(club, stroke);
        inputs.WindSpeed_BallToHole = bag.GetWindSpeed_BallToHole(club, stroke);
    }
}
