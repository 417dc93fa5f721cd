/*
 * Turns calls from the rest of play into state requests: each sets State, which only stores the
 * pending state, so _state keeps its old value until the update loop applies the change. A
 * player's shot goes through Swing, BallFlying and ShotInfo, an opponent's through the matching
 * Opponent states. Methods built on Request test the current state first, and fire their event
 * only if the test passes. Others, such as MakeSwing and HitHole, request their state without
 * testing the current one.
 */
using GameUI;
using Trellon.Util;
using static GamePlay.VodiStates.State;

namespace GamePlay;

// The requests that move play on. One that does not fit the current state is ignored, so late and repeated calls are harmless.
public sealed partial class VodiControlBehaviour
{
    private bool OpponentsTakeTurns => VersusOpponentManager.HasVersusGames && currentGameContext.GameType != GameType.CrowdPlay;

    private bool OpponentIsAiming => _state is OpponentTeeOff or OpponentAiming;

    /// <summary>
    /// In a replay no turn of the player follows, so one opponent shot leads to the next.
    /// </summary>
    private VodiStates.State TurnAfterOpponent => currentGameContext.GameType == GameType.Replay ? OpponentPreAim : PreAim;

    public void StartingSequenceComplete() => State = OpponentsTakeTurns ? OpponentPreAim : PreAim;

    public void PreAimComplete()
    {
        if (_state == OpponentPreAim)
        {
            State = VersusOpponentManager.CheckIfDoneTeeOff() ? OpponentAiming : OpponentTeeOff;
        }
        else
        {
            ChangeToAimingState();
        }

        // Uses up the touch that ended the pre-aim, which would otherwise count as input for
        // aiming while it is still down.
        ConsumeInput();
    }

    public void ChangeToAimingState() => State = Player.HasDoneTeeOff ? Aiming : TeeOff;

    public void LatencyCatchUp() => State = VodiStates.State.LatencyCatchUp;

    public void MakeSwing() => State = Swing;

    public void HitBall()
    {
        if (Request(BallFlying, when: _state == Swing))
        {
            // Starts the delay before a tap may skip the flight; an opponent's hit restarts the
            // same clock.
            currentBallFlySkipDelay = Time.Now;
            VodiEvents.ExecuteHitBall(currentGameContext);
        }
    }

    public void BallFlightFinished()
    {
        if (Request(VodiStates.State.ShotInfo, when: _state == BallFlying))
        {
            GeneralUI.TapToSkipBottomSetActive(false);
            VodiEvents.ExecuteBallStopped(currentGameContext);
        }
    }

    public void SkipForOutOfBounds()
    {
        // BallFlightFinished has this test too, but here it also keeps SkipTransition from running
        // outside a flight.
        if (_state == BallFlying)
        {
            BallFlightFinished();
            GameUI.ShotInfo.Instance?.SkipTransition();
        }
    }

    public void SkipBallFlyForTutorial() => BallFlightFinished();

    public void HitHole()
    {
        EngineLog.Info("HOLE!");
        GeneralUI.TapToSkipBottomSetActive(false);
        // Returning here means that no hole-made event or notification goes out and HoleMade is
        // not requested; the retry dialog decides what follows.
        if (IsChallengeSpentAtHoleOut())
        {
            OfferChallengeRetry();
            return;
        }

        VodiEvents.ExecuteHoleMade(currentGameContext);
        NotificationCenter.PostNotification(new HoleMadeNotification(
            currentGameContext.GameType, currentGameContext.GameID, currentGameContext.CurrentHole,
            (int)currentGameContext.PlayersCurrentScore, Player.GetGameRecord().TotalAimAndTravelTimeMS));
        State = HoleMade;
    }

    public void StartCustomState() => State = Custom;

    /// <summary>
    /// _oldState is the state before the last applied change: after Aiming to Custom it holds
    /// Aiming, so play returns there.
    /// </summary>
    public void StopCustomState() => State = _oldState;

    /// <summary>
    /// A hole already holed has been judged and sent, and one already left has been reported: giving either up would end it
    /// a second time. A break taken on a tournament hole's results only leaves it.
    /// </summary>
    public void ForfeitHole()
    {
        if (!IsOnHole || HasBeenHoled)
        {
            return;
        }

        State = Forfeit;
        EngineLog.Info("FORFEIT!");
        VodiEvents.ExecuteForfeitHole(currentGameContext);
    }

    public void FoulBall()
    {
        EngineLog.Warning("FOUL!");
        VodiEvents.ExecuteFoulBall(currentGameContext);
        // Resets the ball but requests no state, so the caller has to choose the next turn, as
        // ShotInfoComplete does.
        ResetToLastStroke();
    }

    public void TimerElapsed()
    {
        // The pattern binds tighter than the &&, so FauxRealTime is needed for TeeOff as well as
        // for Aiming.
        bool isOnTheClock = _state is TeeOff or Aiming && VersusOpponentManager.FauxRealTime;
        if (Request(VersusOpponentManager.HasStrokesLeft ? OpponentPreAim : PreAim, when: isOnTheClock))
        {
            VodiEvents.ExecuteTimeOver(currentGameContext);
            ConsumeInput();
        }
    }

    public void OpponentFinishedAiming() => Request(OpponentSwing, when: OpponentIsAiming);

    public void OpponentTimedOut() => Request(TurnAfterOpponent, when: OpponentIsAiming);

    public void OpponentHitBall()
    {
        if (Request(OpponentBallFlying, when: _state == OpponentSwing))
        {
            currentBallFlySkipDelay = Time.Now;
        }
    }

    public void OpponentBallFlightFinished() => Request(OpponentShotInfo, when: _state == OpponentBallFlying);

    public void OpponentShotInfoFinished() => State = TurnAfterOpponent;

    public void OpponentOutOfStrokes()
    {
        if (_state == OpponentAiming)
        {
            ChangeToAimingState();
        }
    }

    /// <summary>
    /// The pending state counts too, because a hole made earlier in the same frame has not yet
    /// reached _state.
    /// </summary>
    private bool HasBeenHoled => _state is HoleMade or End || _pendingState is HoleMade or End;

    /// <summary>
    /// Returns whether the request was made, not whether the state has changed; a later request in
    /// the same frame can still replace it.
    /// </summary>
    private bool Request(VodiStates.State next, bool when)
    {
        if (when)
        {
            State = next;
        }

        return when;
    }
}
