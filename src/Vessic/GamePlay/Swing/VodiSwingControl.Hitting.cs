/*
 * Turns the moment of the hit into a flight, a recorded stroke and a released ball. OnHitBall
 * takes one of two paths: a resumed game replays its last saved stroke, while a live swing is
 * simulated, or made up as an ace if the console ordered one. Only the live path records the
 * stroke and saves the partial game. The full flight's debug record waits in a field between
 * simulation and recording, so the flight must be found before TakeDebugInfo runs.
 */
using DesignConsole;
using GameUI;
using Ormel.Graphics;
using UserData;
using VodiPhysics;

namespace GamePlay;

// The hit: computing the whole flight, and recording the stroke.
public sealed partial class VodiSwingControl
{
    /// <summary>
    /// Both the accuracy angle and the stroke's debug record read the arrow through this index, so
    /// the record shows the position that the shot was judged by.
    /// </summary>
    private const int MainArrow = -1;

    /// <summary>
    /// Set by FindFullBallFlight and emptied by TakeDebugInfo, so it holds a record only between
    /// those two calls.
    /// </summary>
    private StrokeDebugInfo.StrokePredictionInfo? fullFlightDebugInfo;

    private void OnHitBall(GameContext context)
    {
        // A resumed stroke is already among the saved ones, so its path neither records it nor
        // writes the save again.
        FullBallFlight = IsResumingStroke(context) ? HitBallWithPartialGame(context) : HitBallWithPlayerInput(context);
        context.GameManagement.VodiPlayer.ReleaseBall(FullBallFlight, context);
        // Besides emptying the flights, this forgets the last club, without which the next stance
        // with the same club and angle would get no normal prediction.
        ClearStancePredictions();
    }

    private BallFlight HitBallWithPlayerInput(GameContext context)
    {
        EngineLog.Info("Getting ready to hit the ball with player input");
        SaveGame save = SaveManager.CurrentSaveGame;
        SwingInfo swing = SwingInfo.GetForPlayer(context);
        accuracyAngleOffset = FindAccuracyAngleOffset(context.GameManagement.VodiSwingUI, swing);
        BallFlight flight = TakeHoleInOne() ? FindHoleInOneFlight(context, swing) : FindFullBallFlight(context, swing);

        // A challenge may lend a club or change its level, so the level recorded is the one that it played at.
        int slot = swing.VodiBag.GetCurrent();
        // The arguments need the finished flight, both to count what it collected and because
        // finding it fills the debug record that TakeDebugInfo hands over. Without a collectable
        // counter, the stroke is recorded with an empty list.
        context.GameManagement.VodiPlayer.GetGameRecord().RecordStroke(
            context, save, flight, ShotFeedback.LastShotRating, swing.CurrentClub, slot, swing.VodiBag.GetClubLevel(slot),
            context.GameManagement.CollectableCounter?.CheckCollections(flight) ?? [], TakeDebugInfo(context),
            recordStatistics: true);
        // Comes after RecordStroke so that the saved game includes this stroke.
        KeepPartialGame(context, save);
        EngineLog.Info("Finished hitting the ball with player input");
        return flight;
    }

    /// <summary>
    /// A game that can be resumed is written with its new stroke at once: a process ended before the next pause or quit
    /// would otherwise start the hole again from the tee, the stroke gone.
    /// </summary>
    private void KeepPartialGame(GameContext context, SaveGame save)
    {
        // The save is written out only if SavePartialGame reports true.
        if (save.PartialGamePlayDataManager.SavePartialGame(context))
        {
            SaveManager.SaveData();
        }
    }

    private float FindAccuracyAngleOffset(VodiSwingUI meter, in SwingInfo swing)
    {
        float arrow = meter.GetDisplayedArrowPosition(MainArrow);
        // The perfect zone excludes its own edge: with a zone of 0.1, an arrow at -0.09 gives
        // exactly 0 degrees, while one at 0.1 goes through the full calculation.
        return Maths.Abs(arrow) < meter.MeterPerfectZone
            ? 0f
            : CalculateAccuracyAngleOffset(
                VideDizora, SaveManager.CurrentSaveGame, swing, arrow, meter.CalculateInputRelativeToOnTargetArea(),
                AccuracyAngleCurve);
    }

    private BallFlight FindFullBallFlight(GameContext context, in SwingInfo swing)
    {
        var flight = new BallFlight();
        fullFlightDebugInfo = new StrokeDebugInfo.StrokePredictionInfo();
        // With no time step given, the flight runs at the simulator's default step, unlike the
        // coarser aim lines.
        MakePrediction(VideDizora, context, flight, swing, CalculateHitForce(swing), CurrentShot(context), isPrediction: false,
            fullFlightDebugInfo);
        ShowInConsole(context, flight, swing, fullFlightDebugInfo.HitForce);
        EngineLog.Info("Full ball flight has been calculated");
        return flight;
    }

    /// <summary>
    /// Moves the debug records out of the predictions and into the stroke. Each prediction then
    /// starts a new record, so later aiming can't overwrite what the stroke holds. A second call
    /// for the same stroke would find the records gone.
    /// </summary>
    private StrokeDebugInfo TakeDebugInfo(GameContext context)
    {
        VodiSwingUI meter = context.GameManagement.VodiSwingUI;
        Camera? camera = VodiCameraRig.Instance?.CameraTarget;
        var info = new StrokeDebugInfo
        {
            NormalizedDistanceToBottom = power,
            NormalizedDistanceToSide = meter.BallNormalizedDistanceToSide,
            NormalizedDistanceToEdgeTurn = context.GameManagement.VodiViewControl.GetNormalizedDistanceToEdgeTurn(context),
            ScreenPos = VodiInput.Instance?.InputPosition ?? Vec2.Zero,
            ScreenSize = new Vec3(camera?.PixelWidth ?? 0, camera?.PixelHeight ?? 0, 0f),
            BallSide = meter.BallSide,
            ArrowPosition = meter.GetDisplayedArrowPosition(MainArrow),
            PutterAim = putterAim,
            BallAngle = meter.BallAngle,
            NormalPrediction = normal.TakeDebugInfo(),
            StraightPrediction = straight.TakeDebugInfo(),
            BentPrediction = bent.TakeDebugInfo(),
            DrawPrediction = draw.TakeDebugInfo(),
            FadePrediction = fade.TakeDebugInfo(),
            FullFlight = fullFlightDebugInfo,
        };
        // Without this, an ordered ace, which makes no record of its own, would be stored with the
        // full flight of an earlier stroke.
        fullFlightDebugInfo = null;
        return info;
    }

    /// <summary>Plays the last saved stroke again, so that leaving a game can never undo a shot.</summary>
    private BallFlight HitBallWithPartialGame(GameContext context)
    {
        EngineLog.Info("Getting ready to hit the ball with a partial game");
        GameContextGameManagement hole = context.GameManagement;
        // Needs a partial game with at least one stroke, and that stroke needs a saved flight;
        // otherwise this method throws.
        Stroke saved = context.GameProgress.PartialGame!.Strokes[^1];
        var flight = new BallFlight();
        VersusOpponent.RecreateStroke(saved, flight, context, hole.VodiPlayer.GetBallHandler().VodiBallInfo.VisualRadius);
        // Pins the end to the saved position, so the ball comes to rest where the player left it
        // even if the recreated flight ends elsewhere.
        flight.OverrideEndPoint(saved.Flight!.LastState.Position);
        // Both ends must be out of bounds. A stroke that began in play and ended out of bounds is
        // left as it was.
        if (flight[0].SurfaceType.IsOutOfBounds() && flight.LastState.SurfaceType.IsOutOfBounds())
        {
            Vec3 tee = hole.TeeMarker.BallPoint.Position;
            EngineLog.Warning("partial game stroke was stuck out of bounds, so setting the beginning to the tee marker");
            EngineLog.Warning($"Tee point: (x:{tee.X}, y:{tee.Y}, z:{tee.Z})");
            flight.OverrideStartToTee(tee);
            GameReferee.InvalidateServerUpload("partial game stuck out of bounds");
        }

        EngineLog.Info("Finished hitting the ball with a partial game");
        return flight;
    }

    /// <summary>Whether the console has ordered an ace, using the order up if it was for one shot.</summary>
    private bool TakeHoleInOne()
    {
        // The pattern also fails when the constants are null or of another type, so the answer is
        // then no, just as when the order is disabled.
        if (ConstantsManager.Constants is not GameplayConfigurationConstants { NextShotIsHoleInOne: not NextShotIsHoleInOneState.Disabled } constants)
        {
            return false;
        }

        if (constants.NextShotIsHoleInOne == NextShotIsHoleInOneState.EnabledForCurrentMatch)
        {
            constants.NextShotIsHoleInOne = NextShotIsHoleInOneState.Disabled;
        }

        return true;
    }

    /// <summary>
    /// Builds the flight by hand from four states, without running the simulator: the lie, a peak,
    /// the cup's surface and the resting place inside the hole.
    /// </summary>
    private BallFlight FindHoleInOneFlight(GameContext context, in SwingInfo swing)
    {
        const float Plenty = 1000f;
        EngineLog.Info("about to calculate an automatic hole in one");
        FlagHole flag = context.GameManagement.FlagHole;
        Vec3 cup = flag.HoleSurfacePoint;
        // GetBallInfo marks a putter's ball as rolling; this one has to fly whatever the club.
        VodiBallInfo ball = GetBallInfo(swing, Vec3.One * Plenty, new ShotInput(Plenty)) with { IsRolling = false };
        var flight = new BallFlight(
            1f, CreateFlightParams(VideDizora, context, swing, isPrediction: false, timeStep: 1f, checkForTrees: false, ball));
        flight.AddBallState(ball);
        // The peak stands over the midpoint, half the distance up: with the cup 100 away on level
        // ground, it is 50 along and 50 high.
        flight.AddBallState(ball with { Position = (ball.Position + cup) / 2f + Vec3.Up * (Vec3.Distance(ball.Position, cup) / 2f) });
        flight.AddBallState(ball with { Position = cup, EnterHoleDirect = true });
        flight.AddBallState(ball with { Position = flag.GetBallHolePoint(ball.VisualRadius), EnterHoleDirect = true, InHole = true });

        GameReferee.InvalidateServerUpload("Cheated Hole In One");
        // No debug record exists here to read the force from, so the launch velocity is worked out
        // again from the same push.
        ShowInConsole(context, flight, swing, LaunchVelocity(swing, Vec3.One * Plenty));
        return flight;
    }

    private void ShowInConsole(GameContext context, BallFlight flight, in SwingInfo swing, Vec3 hitForce) =>
        LastShotScreen.RecordShotInfo(
            SaveManager.CurrentSaveGame, context, flight, swing.CurrentClub, swing.StrokeCount, hitForce, power, putterAim);
}
