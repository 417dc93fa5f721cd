using GamePlay;
using Menu;
using Ormel.Graphics;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using VodiPhysics;
using SceneEvent = Menu.TransitionEvents.SceneEvent;

namespace Courses;

/// <summary>
/// A part of a hole's scene that follows the game. The game outlives the hole, so all handlers are removed with the component.
/// In a hole that is loaded with no game round it, it stays idle.
/// </summary>
public abstract class HoleListener : Component, IInjectOnLoad
{
    private Action? unregister;

    [InjectedProperty]
    public TransitionControl TransitionControl { get; set; } = null!;
    [InjectedProperty]
    public GroundsKeeperControl GroundsKeeper { get; set; } = null!;
    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;
    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    protected static bool IsLowestQuality => GraphicsQuality.Level == 0;

    protected Vec3 Wind => GroundsKeeper?.CourseConditions?.GetWindSpeed(VideDizora) ?? Vec3.Zero;
    protected Quat Downwind => Quat.LookRotation(Wind);

    protected abstract void Listen();

    protected sealed override void OnStart()
    {
        if (TransitionControl != null)
        {
            Listen();
        }
    }

    /// <summary>Also lets go of the handlers, which refer to the game: a static that still names this part keeps nothing more.</summary>
    protected override void OnDestroy()
    {
        unregister?.Invoke();
        unregister = null;
    }

    protected void On(SceneEvent sceneEvent, VodiDelegate handler)
    {
        TransitionControl.Events.RegisterForEvent(sceneEvent, handler, DelegatePriority.Medium);
        unregister += () => TransitionControl.Events.UnRegisterForEvent(sceneEvent, handler);
    }

    protected void OnHoleLoaded(VodiDelegateGameContext handler)
    {
        TransitionControl.Events.RegisterForEvent(SceneEvent.HoleLoaded, handler, DelegatePriority.Medium);
        unregister += () => TransitionControl.Events.UnRegisterForEvent(SceneEvent.HoleLoaded, handler);
    }

    protected void OnUnloadOrReset(VodiDelegate handler)
    {
        On(SceneEvent.HoleWillUnload, handler);
        On(SceneEvent.HoleWillReset, handler);
    }

    protected void OnStartingHole(VodiDelegate handler, DelegatePriority priority)
    {
        VodiEvents? events = VodiControl.Behaviour?.VodiEvents;
        events?.RegisterForEvent(VodiEvents.Event.StartingHole, handler, priority);
        unregister += () => events?.UnRegisterForEvent(VodiEvents.Event.StartingHole, handler);
    }

    protected void OnIntroEnd(VodiDelegate handler)
    {
        VodiStates? states = VodiControl.Behaviour?.VodiStates;
        states?.RegisterForStateEnd(VodiStates.State.Start, handler, DelegatePriority.Medium);
        unregister += () => states?.UnRegisterForState(VodiStates.State.Start, handler);
    }
}
