/*
 * Chooses the sounds for the state now shown. PickASound runs within SetFlightTime, after the
 * position is updated, and passes events through Begins, which holds a sound back while its flag
 * stays on. The sound of rolling through rough has no such memory: it is started or stopped on
 * each pass.
 */
namespace VodiPhysics;

// The sounds of a flight, each played once as its flag comes on.
public sealed partial class VodiBody
{
    private bool didBounceSound;
    private bool didWaterSound;
    private bool didSolidHitSound;
    private bool didTreeLeavesSound;
    private bool didEnterHoleSound;

    /// <summary>
    /// The memory follows isOn alone: off, on, on, off, on begins at the second and fifth call.
    /// happenedThisFrame catches an event that fell between two frames and whose flag the shown
    /// state does not carry.
    /// </summary>
    private static bool Begins(ref bool sounded, bool isOn, bool happenedThisFrame = false)
    {
        bool begins = !sounded && (isOn || happenedThisFrame);
        sounded = isOn;
        return begins;
    }

    private void PickASound(bool bounced, bool hitSolid, bool hitLeaves)
    {
        ref readonly VodiBallInfo state = ref _currentBallState;
        if (Begins(ref didBounceSound, state.DidBounce, bounced))
        {
            Sounds?.PlayBounce(state.SurfaceType);
        }

        UpdateRollSound(state);
        if (Begins(ref didWaterSound, state.IsWet))
        {
            Sounds?.PlayWaterHit();
        }

        if (Begins(ref didSolidHitSound, state.HitSolid, hitSolid))
        {
            Sounds?.PlayTreeHit();
        }

        if (Begins(ref didTreeLeavesSound, state.HitSemiSolid, hitLeaves))
        {
            Sounds?.PlayTreeLeaves();
        }

        if (Begins(ref didEnterHoleSound, state.IsEnteringHole))
        {
            PlayCupSound(state);
        }
    }

    private void UpdateRollSound(in VodiBallInfo state)
    {
        // The time check silences the roll at the end of the flight, even if the state still says
        // rolling.
        if (state is { IsRolling: true, SurfaceType: SurfaceType.Rough or SurfaceType.DeepRough } && FlightTime < TotalTime)
        {
            Sounds?.PlayRollRough();
        }
        else
        {
            Sounds?.StopRollRough();
        }
    }

    private void PlayCupSound(in VodiBallInfo state)
    {
        if (state.EnterHoleDirect)
        {
            Sounds?.PlayHoleDirect();
        }
        else
        {
            Sounds?.PlayHoleRoll();
        }
    }
}
