/*
 * Gives pieces of the interface short ways to register handlers for states and events of the hole,
 * and access to the input and the controller. A derived class calls AtStartOf, During, AtEndOf and
 * On once the controller's behaviour exists, as the ones here do from OnStart. Nothing is
 * unregistered here, because the handlers belong to the controller.
 */
using GamePlay;
using Trellon.DependencyInjection;
using Tutorials;
using static GamePlay.VodiStates;

namespace GameUI;

/// <summary>A piece of the hole's interface that follows the state of play. Its handlers go with the hole's controller.</summary>
public abstract class HudComponent : Component, IInjectOnLoad
{
    protected static readonly State[] AimingStates = [State.TeeOff, State.Aiming];
    protected static readonly State[] OpponentAimingStates = [State.OpponentTeeOff, State.OpponentAiming];

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    protected static IVodiInput PlayInput => VodiInput.Instance!;

    /// <summary>
    /// Read afresh on each use, because the lesson can start while the hole is already under way.
    /// </summary>
    protected static bool InFirstTutorial => GameplayTutorialController.CurrentGame == 1;

    /// <summary>
    /// Assumes that the behaviour exists. Code that may run after the hole has gone, such as the
    /// answer to a dialog, must check VodiControl.Behaviour first.
    /// </summary>
    protected VodiControlBehaviour Control => VodiControl.Behaviour!;

    /// <summary>
    /// The handler is registered separately for each state, so moving from TeeOff to Aiming runs an
    /// AimingStates handler twice, once at each start.
    /// </summary>
    protected void AtStartOf(ReadOnlySpan<State> states, VodiDelegateGameContext handler, DelegatePriority priority = DelegatePriority.Medium)
    {
        foreach (State state in states)
        {
            Control.VodiStates.RegisterForStateStart(state, handler, priority);
        }
    }

    /// <summary>
    /// Unlike AtStartOf, this and AtEndOf take no priority and register at Medium.
    /// </summary>
    protected void During(ReadOnlySpan<State> states, VodiDelegateGameContext handler)
    {
        foreach (State state in states)
        {
            Control.VodiStates.RegisterForState(state, handler, DelegatePriority.Medium);
        }
    }

    protected void AtEndOf(ReadOnlySpan<State> states, VodiDelegateGameContext handler)
    {
        foreach (State state in states)
        {
            Control.VodiStates.RegisterForStateEnd(state, handler, DelegatePriority.Medium);
        }
    }

    protected void On(VodiEvents.Event holeEvent, VodiDelegateGameContext handler, DelegatePriority priority = DelegatePriority.Medium) =>
        Control.VodiEvents.RegisterForEvent(holeEvent, handler, priority);
}
