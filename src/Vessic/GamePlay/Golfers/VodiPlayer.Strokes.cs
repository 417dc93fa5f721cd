/*
 * Carries the local player through a stroke by reacting to events and states of the hole. TeeOff
 * and Aiming choose a club, Swing asks for the hit once the view is ready, and the hit event
 * records the stroke's position and starts sounds and effects. During BallFlying the pace is
 * updated each frame until the ball's body reports that it has stopped or dropped. That report
 * starts a delay, and only when the delay is over is the control told how the shot ended.
 */
using GameUI;
using RedaRuzaRavi;
using VodiPhysics;

namespace GamePlay;

// One turn: choosing a club, the hit, and watching the ball until it rests.
public sealed partial class VodiPlayer
{
    private const long HitVibrationMilliseconds = 100;

    /// <summary>
    /// Holds both the wait and the skip request, so clearing it forgets both.
    /// </summary>
    private EndOfPathDelay delay;
    /// <summary>
    /// Remembers during the wait whether the shot ends in the cup or merely at rest.
    /// </summary>
    private bool delayHitHole;
    private bool wasOnGreenLastStroke;

    private bool IsPutting => vodiBag.GetCurrentClub().IsPutter;

    /// <summary>
    /// Called from OnStart, since it needs the control behaviour and the ball to be in place.
    /// </summary>
    private void ListenToPlay()
    {
        VodiEvents events = Control.VodiEvents;
        events.RegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole, DelegatePriority.Medium);
        events.RegisterForEvent(VodiEvents.Event.HoleMade, ballHandler.Stop, DelegatePriority.Medium);
        events.RegisterForEvent(VodiEvents.Event.HitBall, OnHitBall, DelegatePriority.Medium);
        events.RegisterForEvent(VodiEvents.Event.SkipBallFlying, OnSkipBallFlying, DelegatePriority.High);
        events.RegisterForEvent(VodiEvents.Event.BallStopped, vodiBag.OnBallStopped, DelegatePriority.Medium);

        VodiStates states = Control.VodiStates;
        states.RegisterForStateStart(VodiStates.State.TeeOff, OnStartTeeOff, DelegatePriority.High);
        states.RegisterForStateStart(VodiStates.State.Aiming, OnStartAiming, DelegatePriority.High);
        states.RegisterForState(VodiStates.State.Swing, OnStateSwing, DelegatePriority.Medium);
        states.RegisterForStateStart(VodiStates.State.BallFlying, OnStartBallFlying, DelegatePriority.Medium);
        states.RegisterForState(VodiStates.State.BallFlying, OnStateBallFlying, DelegatePriority.Medium);

        ballHandler.VodiBody.OnEndOfPath += OnBallEndOfPath;
        ballHandler.VodiBody.OnHitHole += OnBallHitHole;
    }

    private void OnStartTeeOff(GameContext context)
    {
        wasOnGreenLastStroke = false;

        // The stroke that a resumed game plays again is shown, and judged, with the club that played it.
        // A hand with an empty slot must not take a game without strokes for one that was played with nothing.
        ClubItem? replayed = context.GameProgress.PartialGame?.Strokes.LastOrDefault().Club;
        int resumed = replayed is null ? AutoClubSelect.NoSlot : vodiBag.GetClubSlot(replayed);
        // A negative slot means there is no resumed club or it was not found in the hand, and the
        // automatic choice below takes over.
        if (resumed >= 0)
        {
            SelectClub(context, resumed);
            NoteTurnClub("Tee-off", "the club of the resumed stroke");
            return;
        }

        int picked = AutoClubSelect.PickBestIshClub(VideDizora, context, isOnTee: true, isOnGreen: false);
        SelectClub(context, picked);
        NoteTurnClub("Tee-off", WhyPicked(picked));
    }

    private string WhyPicked(int picked)
    {
        if (picked == AutoClubSelect.NoSlot)
        {
            return "no club qualified, so the usable club in hand";
        }

        return vodiBag.GetClub(picked).IsDriver ? "the first usable driver" : "the automatic choice";
    }

    private void OnStartAiming(GameContext context)
    {
        bool isOnGreen = context.CheckChallengeSurfaceOverride(ballHandler, SurfaceType.Green);
        // Two turns in a row on the green keep the club in hand, so a choice made for the previous
        // putt survives to the next.
        if (wasOnGreenLastStroke && isOnGreen)
        {
            NoteTurnClub("Aiming", "kept on the green");
        }
        else
        {
            int picked = AutoClubSelect.PickBestIshClub(VideDizora, context, ballHandler.GetIsOnTee(context), isOnGreen);
            SelectClub(context, picked);
            NoteTurnClub("Aiming", WhyPicked(picked));
        }

        // Updated after the choice, which needs the value from the previous turn.
        wasOnGreenLastStroke = isOnGreen;
    }

    /// <summary>
    /// NoSlot leaves a usable club in hand and replaces only an unusable one with the fallback.
    /// Callers log after this call because the log reads the bag's current slot.
    /// </summary>
    private void SelectClub(GameContext context, int slot)
    {
        if (slot != AutoClubSelect.NoSlot)
        {
            vodiBag.SetCurrent(slot);
        }
        else if (!AutoClubSelect.IsClubUsable(vodiBag.GetCurrentClub(), context, gameRecord.StrokeCount))
        {
            vodiBag.SetCurrent(AutoClubSelect.PickFallBackClub(context));
        }
    }

    /// <summary>
    /// Runs each frame of the swing, so the hit waits for as long as the view is not ready.
    /// </summary>
    private void OnStateSwing(GameContext context)
    {
        if (context.GameManagement.VodiViewControl.ReadyForSwing)
        {
            Control.HitBall();
        }
    }

    private void OnHitBall(GameContext context)
    {
        NoteSwingClub();
        vodiBag.ShotMade();
        // Taken at the moment of the hit, so ResetToLastStroke can bring the ball back to where
        // this stroke began.
        LastStrokePosition = ballHandler.Position;
        HasDoneTeeOff = true;
        // A wait or skip left from an earlier shot must not shorten this one.
        ClearDelay();

        ClubItem club = vodiBag.GetCurrentClub();
        VodiSwingUI meter = context.GameManagement.VodiSwingUI;
        // The arrow may fall on either side of zero, and the edge itself does not count: with a
        // zone of 0.05, -0.03 is perfect and 0.05 is not.
        bool isPerfect = Maths.Abs(meter.GetDisplayedArrowPosition(-1)) < meter.MeterPerfectZone;
        Vibration.CreateOneShot(HitVibrationMilliseconds);
        soundPlayer.PickAClubHitSound(
            ballHandler.SittingSurface, club.ClubType.ClubCategory, meter.LastBallNormalizedDistanceToBottom, isPerfect);
        clubEffects.Start(vodiBag.GetCurrent(), context, ballHandler.VodiBody, club, ShotFeedback.LastShotRating);
    }

    private void OnStartBallFlying() => ballHandler.InitializeTimeScale(IsPutting);

    private void OnStateBallFlying()
    {
        // Three cases: a finished wait reports the shot, a running wait changes nothing, and a
        // ball still in motion gets its pace for this frame.
        if (delay.Tick())
        {
            ReportEndOfShot();
        }
        else if (!delay.IsPending)
        {
            // After a skip, false is passed even for a putt, which keeps the normal speed that
            // Skip has set instead of returning to the curve.
            ballHandler.UpdateTimeScale(IsPutting && !delay.IsSkipping);
        }
    }

    private void ReportEndOfShot()
    {
        if (delayHitHole)
        {
            Control.HitHole();
        }
        else
        {
            Control.BallFlightFinished();
        }

        // Without this the expired wait would report the same shot again on the next frame of this
        // state.
        ClearDelay();
    }

    private void OnSkipBallFlying()
    {
        if (Control.IsPlayerTurn)
        {
            // The request outlives the start of the delay, because Begin leaves it set. A ball
            // skipped in flight is therefore reported on the first tick after it comes to rest.
            delay.IsSkipping = true;
            ballHandler.Skip();
        }
    }

    private void OnBallEndOfPath() => delay.Begin(Control.BallEndOfPathDelay);

    private void OnBallHitHole()
    {
        // With DoNotCompleteInHole set, a dropped ball takes the path of one that stopped, ending
        // in BallFlightFinished rather than HitHole.
        delayHitHole = !DoNotCompleteInHole;
        OnBallEndOfPath();
    }

    private void ClearDelay()
    {
        delay = default;
        delayHitHole = false;
    }
}
