/*
 * Drives the opponents' turns from the state callbacks registered in ListenToTurns. Aiming runs
 * currentSwingDelay down, the swing releases the balls, the flight waits for the leader's ball and
 * then for delay, CompleteStroke sets the balls at their recorded ends, and NextStroke moves on
 * when OpponentShotInfo ends. A leader's time-out goes from the aiming straight to NextStroke.
 * strokeIndex, _leader and _currentReplayer carry the turn from one callback to the next, and a
 * replay keeps the last two equal.
 */
using GameUI;
using Menu;

namespace GamePlay;

// The opponents' turn. They all play the same stroke at once, except in a replay, where they go one after another.
public sealed partial class VersusOpponentManager
{
    private const float NotWaiting = -1f;
    private const float TeeOffDelay = 1f;

    private float currentSwingDelay = NotWaiting;
    private EndOfPathDelay delay;

    private bool IsReplay => CurrentGameContext?.GameType == GameType.Replay;

    private static bool LeaderIsAtRest => Leader?.GetBallHandler().VodiBody.IsMoving == false;

    /// <summary>
    /// The filter runs at each enumeration, so it follows _currentReplayer as it changes.
    /// </summary>
    private IEnumerable<VersusOpponent> Playing => opponents.Where((_, index) => !IsReplay || index == _currentReplayer);

    public static void ReachedEndOfPath(IOpponentGolfer opponent)
    {
        // Only the leader's report counts. While the player's own ball flies or its result shows,
        // reports are dropped. A crowd has no leader, so its racers never start the delay here.
        if (Instance is { Control.State: not (VodiStates.State.BallFlying or VodiStates.State.ShotInfo) } manager
            && opponent == Leader)
        {
            manager.delay.Begin(manager.Control.BallEndOfPathDelay);
        }
    }

    public static void BallIsOutOfBounds()
    {
        if (Instance is { Control.State: VodiStates.State.OpponentBallFlying } manager)
        {
            ShotInfo.Instance?.SkipTransition();
            manager.CompleteStroke();
        }
    }

    private void ListenToTurns()
    {
        VodiStates states = Control.VodiStates;
        states.RegisterForStateStart(VodiStates.State.TeeOff, OnStartAiming, DelegatePriority.Medium);
        states.RegisterForStateStart(VodiStates.State.Aiming, OnStartAiming, DelegatePriority.Medium);
        states.RegisterForStateStart(VodiStates.State.OpponentTeeOff, OnStartOpponentTeeOff, DelegatePriority.Medium);
        states.RegisterForStateStart(VodiStates.State.OpponentAiming, OnStartOpponentAiming, DelegatePriority.Medium);
        states.RegisterForState(VodiStates.State.OpponentTeeOff, OnStateOpponentAiming, DelegatePriority.Medium);
        states.RegisterForState(VodiStates.State.OpponentAiming, OnStateOpponentAiming, DelegatePriority.Medium);
        states.RegisterForState(VodiStates.State.OpponentSwing, OnStateOpponentSwing, DelegatePriority.Medium);
        states.RegisterForState(VodiStates.State.OpponentBallFlying, OnStateOpponentBallFlying, DelegatePriority.Medium);
        states.RegisterForStateEnd(VodiStates.State.OpponentShotInfo, NextStroke, DelegatePriority.Medium);
        Control.VodiEvents.RegisterForEvent(VodiEvents.Event.SkipBallFlying, OnSkipBallFlying, DelegatePriority.Medium);
    }

    private void OnStartAiming()
    {
        foreach (var (index, opponent) in opponents.Index())
        {
            if (!opponent.Exists())
            {
                throw new InvalidOperationException("We lost a VersusOpponent somewhere! number: " + index);
            }

            opponent.ShowMarker(index, opponent.HasStrokesLeft(strokeIndex));
        }
    }

    private void OnStartOpponentTeeOff(GameContext context)
    {
        foreach (VersusOpponent opponent in Playing)
        {
            opponent.StartAiming(context, strokeIndex);
        }
    }

    private void OnStartOpponentAiming(GameContext context)
    {
        // The choice is made from where the balls lie before this stroke. The tee-off makes none
        // and keeps the leader set by OnStartingHole.
        _leader = IsReplay ? _leader : FindOpponentClosestToHole(context.GameManagement.FlagHole.HoleSurfacePoint);
        OnStartOpponentTeeOff(context);
    }

    /// <summary>
    /// Squared lengths sort like lengths, and equal ones keep the lower index. The explicit default
    /// matters, since 0 would name the first opponent.
    /// </summary>
    private int FindOpponentClosestToHole(Vec3 cup) =>
        Enumerable.Range(0, opponents.Count)
            .Where(index => opponents[index].HasStrokesLeft(strokeIndex))
            .OrderBy(index => (opponents[index].BallHandler.Position - cup).LengthSquared)
            .FirstOrDefault(Nobody);

    private void OnStateOpponentAiming(GameContext context)
    {
        // This comes before CalculateDelay and FinishAiming, which need a leader with a stroke at
        // this index.
        if (!HasStrokesLeft)
        {
            EndOpponentsGame();
            return;
        }

        delay = default;
        // A negative value means that no wait is drawn yet. The first frame draws one and takes
        // its own frame time off it; later frames only count down.
        currentSwingDelay = (currentSwingDelay < 0f ? CalculateDelay(context) : currentSwingDelay) - Time.Delta;
        GeneralUI.TapToSkipBottomSetActive(!FauxRealTime);
        if (currentSwingDelay < 0f || (!FauxRealTime && VodiInput.Instance is { HasInput: true }))
        {
            FinishAiming();
        }
    }

    private void EndOpponentsGame()
    {
        if (IsReplay)
        {
            Control.HitHole();
        }
        else
        {
            Control.OpponentOutOfStrokes();
        }
    }

    private float CalculateDelay(GameContext context)
    {
        if (!IsReplay && Control.State == VodiStates.State.OpponentTeeOff)
        {
            return TeeOffDelay;
        }

        // In a replay, whoever is playing leads.
        return IsReplay || FauxRealTime
            ? Leader!.CalculateSwingDelay(context, strokeIndex, MinSwingDelay, MaxSwingDelay, WeightTowardsMin)
            : MinSwingDelay;
    }

    private void FinishAiming()
    {
        // Cleared before the state changes, so that the next turn draws its own wait.
        currentSwingDelay = NotWaiting;
        VodiInput.Instance?.ConsumeInput();
        bool isTimedOut = Leader!.GetStroke(strokeIndex).IsTimedOutStroke;
        GeneralUI.TapToSkipBottomSetActive(!isTimedOut);
        if (isTimedOut)
        {
            LeaderTimedOut();
        }
        else
        {
            Control.OpponentFinishedAiming();
        }
    }

    private void LeaderTimedOut()
    {
        ToastManager.PopToast("They ran out of time.");
        Control.OpponentTimedOut();
        // Nothing has been swung, yet each playing ball with a recorded flight is put at its end,
        // so the other opponents still get their stroke.
        FinishAllStrokes();
        NextStroke();
    }

    private void OnStateOpponentSwing(GameContext context)
    {
        Control.OpponentHitBall();
        // An old wait is dropped before the balls go, so that a report from this flight starts its
        // own.
        delay = default;
        foreach (VersusOpponent opponent in Playing)
        {
            opponent.Swing(context, strokeIndex);
        }

        if (Leader?.GetStroke(strokeIndex) is { Club: { } club } heard)
        {
            bool isPerfect = heard.ShotRating == ShotFeedback.Rating.Perfect;
            SoundPlayer.PickAClubHitSound(
                Leader.GetBallHandler().SittingSurface, club.ClubType.ClubCategory, hitStrength: 1f, isPerfect);
        }
    }

    private void OnStateOpponentBallFlying()
    {
        if (!delay.IsPending && LeaderIsAtRest)
        {
            // Its report is what starts the wait; a ball at rest without one would keep the player waiting for good.
            delay.Begin(Control.BallEndOfPathDelay);
        }

        // Balls of the other opponents may still be moving now; CompleteStroke sets them down at
        // their recorded ends.
        if (delay.Tick())
        {
            CompleteStroke();
        }
    }

    private void OnSkipBallFlying()
    {
        // A skip of the player's own flight must leave the opponents' balls and the delay alone.
        if (!Control.IsOpponentTurn)
        {
            return;
        }

        // Set before the balls skip, so that a report raised by Skip already finds it.
        delay.IsSkipping = true;
        foreach (VersusOpponent opponent in Playing)
        {
            opponent.Skip();
        }
    }

    private void CompleteStroke()
    {
        FinishAllStrokes();
        delay = default;
        GeneralUI.TapToSkipBottomSetActive(false);
        Control.OpponentBallFlightFinished();
    }

    private void FinishAllStrokes()
    {
        foreach (VersusOpponent opponent in Playing)
        {
            opponent.FinishStroke(strokeIndex);
        }
    }

    private void NextStroke()
    {
        if (IsReplay)
        {
            AdvanceReplayer();
        }
        else
        {
            strokeIndex++;
        }

        foreach (var (index, opponent) in opponents.Index())
        {
            // At stroke index 2 with replayer 1 next, opponent 0 has already played that stroke
            // and keeps its ball only if it has a stroke at index 3, while opponent 1 needs one at
            // index 2.
            bool hasHadTurn = IsReplay && index < _currentReplayer;
            if (!opponent.HasStrokesLeft(hasHadTurn ? strokeIndex + 1 : strokeIndex))
            {
                opponent.TurnBallOff();
            }
        }
    }

    private void AdvanceReplayer()
    {
        int next = opponents.FindIndex(_currentReplayer + 1, opponent => TakesReplayTurn(opponent, strokeIndex));
        // An index can pass without a turn for anyone, when only the rest of a time-out is left
        // there, so the search repeats from the first opponent. It ends when no strokes remain;
        // next is then Nobody, and the aiming state ends the game.
        while (next == Nobody && CheckIfAnyStrokesLeft())
        {
            strokeIndex++;
            next = opponents.FindIndex(opponent => TakesReplayTurn(opponent, strokeIndex));
        }

        _leader = _currentReplayer = next;
    }

    /// <summary>
    /// A long time-out is recorded as a run of penalty strokes, one for each length of the shot clock. A replay shows the run
    /// as the one time-out that it was: its first stroke takes a turn, the others none.
    /// </summary>
    private static bool TakesReplayTurn(VersusOpponent opponent, int index) =>
        opponent.HasStrokesLeft(index)
        && !(index > 0 && opponent.GetStroke(index).IsTimedOutStroke && opponent.GetStroke(index - 1).IsTimedOutStroke);
}
