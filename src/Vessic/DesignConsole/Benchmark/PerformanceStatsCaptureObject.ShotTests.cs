/*
 * Plays the scripted shots of the benchmark and times them. RunNextTest calls DoFlightTest,
 * DoAimTest or DoReleaseTest once per frame, and each works on the first unfinished group of its
 * array, so a test advances by small steps over many frames. They move a simulated finger through
 * overrideInput and share recordTime and didOneTimeStateAction. The release test also depends on
 * two calls from outside the frame loop: UpdatingArrow from the swing screen and
 * ReleaseTestOnEndAiming from the hole's state machine.
 */
using GamePlay;
using RedaRuzaRavi;
using static GamePlay.VodiStates;

namespace DesignConsole;

public partial class PerformanceStatsCaptureObject
{
    /// <summary>
    /// Called by the swing screen every frame of a capture. While a release is being timed, each frame in which the arrow
    /// does not move ends the release's timing again; the stopwatch stopped at the first, so later ones repeat its time.
    /// </summary>
    public static void UpdatingArrow(bool willMakeUpdate)
    {
        if (!IsCapturingStats || !instance.Exists() || !instance!.isTrackingReleaseStats || willMakeUpdate)
        {
            return;
        }

        // The secondary measurement of a release group is the time from lifting the finger to the
        // arrow's first still frame.
        GetUnfinishedTestGroup(instance.releaseTests)?.SecondaryStatAverage?.RecordEnd();
        // Tells ReleaseTestOnEndAiming that the arrow's time is already recorded, so it adds no
        // second sample for this release.
        instance.didTimeRelease = true;
    }

    private void DoFlightTest(VodiControlBehaviour hole)
    {
        // RunNextTest has just checked that an unfinished group exists, so the exception is
        // reached only by a call that skips that check.
        SpecialStatTestGroup test = GetUnfinishedTestGroup(ballFlightSwingTests)
            ?? throw new InvalidOperationException("Trying to do a flight test, but all stat averages for it are already finished!");
        // Frames played with another club are not sampled, so a shot begun before the club change
        // cannot distort the group.
        bool matches = HoldsClubOf(hole, test.ClubType);
        switch (hole.State)
        {
            case State.TeeOff or State.Aiming:
                // Rearms the flag for the coming shot, whose information screen must be handled
                // once.
                didOneTimeStateAction = false;
                PullOrSwitch(hole, test, matches);
                break;
            case State.Swing when matches:
                test.SecondaryStatAverage?.RecordValue();
                break;
            case State.BallFlying when matches:
                test.PrimaryStatAverage.RecordValue();
                break;
            // The state can last several frames; without the flag one flight would be completed
            // and counted on each of them.
            case State.ShotInfo when !didOneTimeStateAction:
                didOneTimeStateAction = true;
                hole.ShotInfoComplete();
                CountFlight(test, matches);
                break;
        }
    }

    private void PullOrSwitch(VodiControlBehaviour hole, SpecialStatTestGroup test, bool matches)
    {
        if (matches)
        {
            PullAndRelease(hole, test.InputPull, null);
        }
        else
        {
            SwitchClub(hole, test.ClubType);
        }
    }

    private void CountFlight(SpecialStatTestGroup test, bool matches)
    {
        if (!matches)
        {
            return;
        }

        // Here recordTime counts flights, not seconds. With CaptureSeconds at 3, the group
        // finishes after its third flight with the right club.
        recordTime += 1;
        if (recordTime >= CaptureSeconds)
        {
            recordTime = 0;
            test.PrimaryStatAverage.HasFinished = true;
            test.SecondaryStatAverage?.HasFinished = true;
            EngineLog.Info("Finished a flight test");
        }
    }

    private void DoAimTest(VodiControlBehaviour hole)
    {
        SpecialStatTestGroup test = GetUnfinishedTestGroup(aimTests)
            ?? throw new InvalidOperationException("Trying to do an aim test, but all stat averages for it are already finished!");
        if (!HoldsClubOf(hole, test.ClubType))
        {
            // The club is changed in one frame and checked again in the next, so no sample is
            // taken until the bag really holds it.
            SwitchClub(hole, test.ClubType);
            return;
        }

        if (!IsInAimingState(hole) || SwingMarks(hole) is not { } marks)
        {
            return;
        }

        (Vec2 rest, float targetY) = marks;
        if (!overrideInput.HasInput)
        {
            // The first frame only puts the finger down; sampling starts with the next one, when
            // the touch is no longer new.
            PutFingerDown(rest);
            return;
        }

        overrideInput.InputBegan = false;
        test.PrimaryStatAverage.RecordValue();
        // Spreads the finger around the resting mark. With rest.X at 500, a random value of 0
        // gives 0, 0.5 gives 500 and 1 gives 1000.
        float across = rest.X + rest.X * (2 * Rng.Value - 1);
        // The height is a share of the way to the target. With rest.Y at 300, targetY at 100 and a
        // pull of 0.5, it is 300 - 100 = 200; a pull of 1.5 goes past the target to 0.
        overrideInput.InputPosition = new Vec2(across, rest.Y + (targetY - rest.Y) * test.InputPull);
        // Unlike in the flight and release tests, recordTime adds up seconds here.
        recordTime += Time.Delta;
        if (recordTime >= CaptureSeconds)
        {
            recordTime = 0;
            test.PrimaryStatAverage.HasFinished = true;
            // Before lifting, the finger moves to the far side of the ball from the target: with
            // 300 and 100 as above, to 500.
            overrideInput.InputPosition = new Vec2(rest.X, rest.Y + (rest.Y - targetY));
            LiftFinger();
            EngineLog.Info("Finished a aim test");
        }
    }

    private void DoReleaseTest(VodiControlBehaviour hole)
    {
        SpecialStatTestGroup test = GetUnfinishedTestGroup(releaseTests)
            ?? throw new InvalidOperationException("Trying to do a release test, but all stat averages for it are already finished!");
        if (!HoldsClubOf(hole, test.ClubType))
        {
            SwitchClub(hole, test.ClubType);
            return;
        }

        if (!IsInAimingState(hole))
        {
            return;
        }

        // Registers once for all release groups, since a second registration would run the handler
        // twice per shot. Both states are covered because the player may release from either.
        // Pulling begins in a later frame.
        if (!didRegisterForEndAiming)
        {
            hole.VodiStates.RegisterForStateEnd(State.Aiming, ReleaseTestOnEndAiming, DelegatePriority.Low);
            hole.VodiStates.RegisterForStateEnd(State.TeeOff, ReleaseTestOnEndAiming, DelegatePriority.Low);
            didRegisterForEndAiming = true;
            return;
        }

        // While a release is being timed no new pull starts; ReleaseTestOnEndAiming clears the
        // flag when the state ends.
        if (!isTrackingReleaseStats)
        {
            PullAndRelease(hole, test.InputPull, () => StartTimingRelease(test));
        }
    }

    /// <summary>
    /// Runs in the frame in which the finger lifts. Both stopwatches start together, but the
    /// primary one ends with the aiming state and the secondary one with the arrow.
    /// </summary>
    private void StartTimingRelease(SpecialStatTestGroup test)
    {
        isTrackingReleaseStats = true;
        didTimeRelease = false;
        test.PrimaryStatAverage.RecordStart();
        test.SecondaryStatAverage?.RecordStart();
    }

    private void ReleaseTestOnEndAiming()
    {
        // Covers a state end that arrives when no group is left to receive the time.
        if (GetUnfinishedTestGroup(releaseTests) is not { } test)
        {
            StopListeningForEndAiming();
            return;
        }

        // The swing screen may update before the hole ends its aiming in the frame of the release; the release then still counts.
        if (isTrackingReleaseStats && !didTimeRelease)
        {
            test.SecondaryStatAverage?.RecordEnd();
        }

        // Cleared before the next pull, so that UpdatingArrow stops recording and DoReleaseTest
        // may begin another release.
        isTrackingReleaseStats = false;
        test.PrimaryStatAverage.RecordEnd();
        // Counts releases, as CountFlight counts flights.
        recordTime += 1;
        if (recordTime >= CaptureSeconds)
        {
            recordTime = 0;
            test.PrimaryStatAverage.HasFinished = true;
        }

        if (GetUnfinishedTestGroup(releaseTests) is null)
        {
            StopListeningForEndAiming();
            EngineLog.Info("Release tests finished");
        }
    }

    /// <summary>
    /// Used after the last release and from OnDestroy, so it must work when nothing is registered
    /// or the hole is gone. The flag is cleared in both cases, which lets the next hole register
    /// afresh.
    /// </summary>
    private void StopListeningForEndAiming()
    {
        if (didRegisterForEndAiming && Hole is { } hole)
        {
            hole.VodiStates.UnRegisterForState(State.Aiming, ReleaseTestOnEndAiming);
            hole.VodiStates.UnRegisterForState(State.TeeOff, ReleaseTestOnEndAiming);
        }

        didRegisterForEndAiming = false;
    }

    /// <summary>One step a frame: the finger goes down on the ball, pulls, then lifts, and the release action runs.</summary>
    private void PullAndRelease(VodiControlBehaviour hole, float pull, Action? released)
    {
        if (SwingMarks(hole) is not { } marks)
        {
            return;
        }

        (Vec2 rest, float targetY) = marks;
        if (!overrideInput.HasInput)
        {
            PutFingerDown(rest);
        }
        else if (overrideInput.InputBegan)
        {
            // The touch counts as new for a single frame; the pull then happens in one jump, and
            // the next call lifts the finger.
            overrideInput.InputBegan = false;
            overrideInput.InputPosition = new Vec2(rest.X, rest.Y + (targetY - rest.Y) * pull);
        }
        else
        {
            LiftFinger();
            // Flight tests pass null here; release tests start their stopwatches.
            released?.Invoke();
        }
    }

    /// <summary>
    /// Yes while the player aims. Otherwise, every second frame, it moves a flight or a shot's information along, or waits a
    /// frame after having done so.
    /// </summary>
    private bool IsInAimingState(VodiControlBehaviour hole)
    {
        if (hole.State is State.TeeOff or State.Aiming)
        {
            didOneTimeStateAction = false;
            return true;
        }

        if (Time.Frame % 2 != 0)
        {
            return false;
        }

        // Gives the hole a pause after each push. If frame 10 completes the shot information,
        // frame 12 only clears the flag and frame 14 may act again; odd frames do nothing.
        if (didOneTimeStateAction)
        {
            didOneTimeStateAction = false;
            return false;
        }

        if (hole.State == State.BallFlying)
        {
            hole.BallFlightFinished();
        }
        else if (hole.State == State.ShotInfo)
        {
            hole.ShotInfoComplete();
        }

        didOneTimeStateAction = true;
        return false;
    }

    private void PutFingerDown(Vec2 rest)
    {
        overrideInput.HasInput = true;
        overrideInput.InputBegan = true;
        overrideInput.InputPosition = rest;
    }

    /// <summary>
    /// The position is left where it was, so the last point set before lifting still stands.
    /// </summary>
    private void LiftFinger()
    {
        overrideInput.HasInput = false;
        overrideInput.InputBegan = false;
    }

    /// <summary>
    /// False when there is no player or no current club, which sends the callers to SwitchClub.
    /// </summary>
    private static bool HoldsClubOf(VodiControlBehaviour hole, ClubType.BroadClubCategory category) =>
        Player(hole)?.GetVodiBag().GetCurrentClub() is { } club && club.ClubType.ClubCategory == category;

    /// <summary>The bag takes the first usable club of the kind, or its first club when it has none.</summary>
    private static void SwitchClub(VodiControlBehaviour hole, ClubType.BroadClubCategory category)
    {
        // Without a game context or player nothing changes, and the tests try again in a later
        // frame.
        if (hole.CurrentGameContext is not { } context || Player(hole) is not { } player)
        {
            return;
        }

        int slot = AutoClubSelect.PickClubOfType(category, context);
        player.ChangeClub(slot == AutoClubSelect.NoSlot ? 0 : slot);
    }

    private static IVodiPlayer? Player(VodiControlBehaviour hole) => hole.CurrentGameContext?.GameManagement.VodiPlayer;

    /// <summary>The swing screen's ball-rest mark and the height of its target mark, in screen pixels.</summary>
    private static (Vec2 RestMark, float TargetY)? SwingMarks(VodiControlBehaviour hole) =>
        hole.CurrentGameContext?.GameManagement.VodiSwingUI is { } swing && swing.Exists()
            ? (swing.BallRest.Position.XY, swing.BallTarget.Position.Y)
            : null;
}
