/*
 * Keeps lists of handlers for the phases of a hole's states and runs them when told to; it does
 * not hold the current state or decide when it changes. Handlers tied to one state go into one of
 * three keyed tables, for its start, its frames and its end. Handlers that apply whatever the
 * state go into plain lists that run around the frame handlers, during messages, or on a change of
 * state. The caller drives all of this through the Execute methods and must pass the right state
 * each time.
 */
namespace GamePlay;

/// <summary>The states of a hole, and the handlers that run as each begins, lasts and ends.</summary>
public class VodiStates
{
    /// <summary>
    /// Three separate tables, so one handler can be registered for the start of a state without
    /// also running in its frames or at its end.
    /// </summary>
    private readonly StateEvents stateStart = new();
    private readonly StateEvents stateDuring = new();
    private readonly StateEvents stateEnd = new();
    /// <summary>
    /// These two lists are not keyed by state: they run before and after the frame handlers of
    /// whichever state is passed to ExecuteStateDuring.
    /// </summary>
    private readonly VodiDelegateManager beforeAllStates = new();
    private readonly VodiDelegateManager afterAllStates = new();
    private readonly VodiDelegateManager duringMessages = new();
    /// <summary>
    /// Handlers here take the old and the new state rather than a context, so they suit code that
    /// cares about the transition itself.
    /// </summary>
    private readonly VodiDelegateManager stateChange = new();

    public enum State
    {
        Inactive = 0,
        Start = 1,
        TeeOff = 2,
        Aiming = 3,
        PowerUp = 4,
        LatencyCatchUp = 5,
        Swing = 6,
        BallFlying = 7,
        HoleMade = 8,
        ClubPicking = 9,
        End = 10,
        ShotInfo = 11,

        /// <summary>Play is parked behind a prompt. This state has no handlers of its own.</summary>
        Custom = 12,
        OpponentTeeOff = 13,
        OpponentAiming = 14,
        OpponentSwing = 15,
        OpponentBallFlying = 16,
        OpponentShotInfo = 17,
        Forfeit = 18,
        PreAim = 19,
        OpponentPreAim = 20,
    }

    public void RegisterForStateStart(State state, VodiDelegate handler, DelegatePriority priority) =>
        stateStart.RegisterForEvent(Checked(state), handler, priority);

    public void RegisterForStateStart(State state, VodiDelegateGameContext handler, DelegatePriority priority) =>
        stateStart.RegisterForEvent(Checked(state), handler, priority);

    /// <summary>The handler runs every frame of the state, unless a dialog is showing.</summary>
    public void RegisterForState(State state, VodiDelegate handler, DelegatePriority priority) =>
        stateDuring.RegisterForEvent(Checked(state), handler, priority);

    /// <summary>The handler runs every frame of the state, unless a dialog is showing.</summary>
    public void RegisterForState(State state, VodiDelegateGameContext handler, DelegatePriority priority) =>
        stateDuring.RegisterForEvent(Checked(state), handler, priority);

    public void RegisterForStateEnd(State state, VodiDelegate handler, DelegatePriority priority) =>
        stateEnd.RegisterForEvent(Checked(state), handler, priority);

    public void RegisterForStateEnd(State state, VodiDelegateGameContext handler, DelegatePriority priority) =>
        stateEnd.RegisterForEvent(Checked(state), handler, priority);

    /// <summary>
    /// Takes the handler off the start, the frames and the end of the state together. A handler
    /// registered for both start and end therefore cannot keep one of them through this call and
    /// has to be registered again.
    /// </summary>
    public void UnRegisterForState(State state, VodiDelegate handler)
    {
        stateStart.UnRegisterForEvent(state, handler);
        stateDuring.UnRegisterForEvent(state, handler);
        stateEnd.UnRegisterForEvent(state, handler);
    }

    public void UnRegisterForState(State state, VodiDelegateGameContext handler)
    {
        stateStart.UnRegisterForEvent(state, handler);
        stateDuring.UnRegisterForEvent(state, handler);
        stateEnd.UnRegisterForEvent(state, handler);
    }

    public void RunBeforeAllStates(VodiDelegate handler, DelegatePriority priority) => beforeAllStates.Register(handler, priority);

    public void RunBeforeAllStates(VodiDelegateGameContext handler, DelegatePriority priority) =>
        beforeAllStates.Register(handler, priority);

    public void StopRunBeforeAllStates(VodiDelegate handler) => beforeAllStates.UnRegister(handler);

    public void StopRunBeforeAllStates(VodiDelegateGameContext handler) => beforeAllStates.UnRegister(handler);

    public void RunAfterAllStates(VodiDelegate handler, DelegatePriority priority) => afterAllStates.Register(handler, priority);

    public void RunAfterAllStates(VodiDelegateGameContext handler, DelegatePriority priority) =>
        afterAllStates.Register(handler, priority);

    public void StopRunAfterAllStates(VodiDelegate handler) => afterAllStates.UnRegister(handler);

    public void StopRunAfterAllStates(VodiDelegateGameContext handler) => afterAllStates.UnRegister(handler);

    public void RegisterForDuringMessages(VodiDelegate handler, DelegatePriority priority) =>
        duringMessages.Register(handler, priority);

    public void RegisterForDuringMessages(VodiDelegateGameContext handler, DelegatePriority priority) =>
        duringMessages.Register(handler, priority);

    public void UnRegisterForDuringMessages(VodiDelegate handler) => duringMessages.UnRegister(handler);

    public void UnRegisterForDuringMessages(VodiDelegateGameContext handler) => duringMessages.UnRegister(handler);

    /// <summary>
    /// Unlike the tables keyed by state, this list is told about changes to and from Custom as
    /// well, because nothing filters the states on the way.
    /// </summary>
    public void RegisterForStateChange(VodiStateChangeDelegate handler, DelegatePriority priority) =>
        stateChange.Register(handler, priority);

    public void UnRegisterForStateChange(VodiStateChangeDelegate handler) => stateChange.UnRegister(handler);

    /// <summary>
    /// The context may be null here and in ExecuteStateEnd, whereas the frame handlers are given
    /// one that is declared non-null.
    /// </summary>
    public void ExecuteStateStart(State state, GameContext? context) => stateStart.ExecuteState(state, context);

    public void ExecuteStateEnd(State state, GameContext? context) => stateEnd.ExecuteState(state, context);

    /// <summary>
    /// The order is fixed: the general handlers, then those of the state, then the general ones
    /// that follow. With Custom the middle step does nothing, yet the first and last lists still
    /// run, so their handlers must cope with play being parked.
    /// </summary>
    public void ExecuteStateDuring(State state, GameContext context)
    {
        beforeAllStates.Execute(context);
        stateDuring.ExecuteState(state, context);
        afterAllStates.Execute(context);
    }

    /// <summary>
    /// Runs a list of its own, so handlers registered for a state or around all states are not
    /// called from here.
    /// </summary>
    public void ExecuteDuringMessages(GameContext context) => duringMessages.Execute(context);

    public void ExecuteStateChange(State oldState, State newState) => stateChange.Execute(oldState, newState);

    /// <summary>
    /// Passes the state through so that the registering methods can check it within a single
    /// expression. Unregistering does not go through this check.
    /// </summary>
    private static State Checked(State state)
    {
        EngineLog.Assert(state != State.Custom, "Do not register for the custom state! It will never be called!");
        return state;
    }

    /// <summary>
    /// Adds the one exception for Custom to the shared event table, so starts, frames and ends all
    /// treat that state alike.
    /// </summary>
    private sealed class StateEvents : ScriptEventControl<State>
    {
        public void ExecuteState(State state, GameContext? context)
        {
            // Custom is dropped here, so a handler registered for it would not run even if the
            // assertion let the registration go ahead.
            if (state != State.Custom)
            {
                ExecuteEvent(state, context);
            }
        }
    }
}
