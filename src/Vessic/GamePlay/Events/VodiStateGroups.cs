/*
 * Offers groups of hole states as read-only spans built from enum constants; PreAim and
 * OpponentPreAim are in none of them.
 */
using State = GamePlay.VodiStates.State;

namespace GamePlay;

/// <summary>States that most handlers treat alike.</summary>
public static class VodiStateGroups
{
    public static ReadOnlySpan<State> PlayerAiming => [State.TeeOff, State.Aiming];
    public static ReadOnlySpan<State> OpponentAiming => [State.OpponentTeeOff, State.OpponentAiming];
    public static ReadOnlySpan<State> OpponentStroke => [State.OpponentSwing, State.OpponentBallFlying, State.OpponentShotInfo];
}
