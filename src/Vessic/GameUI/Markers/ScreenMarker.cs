/*
 * Decides when a marker may be seen, leaving subclasses to decide where it goes. RegisterOnce
 * hooks the marker to the hole's states and events, and those handlers set canFadeIn as aiming
 * starts, goes on and ends. A subclass then calls FadeTo with its own wish, which is granted only
 * while canFadeIn holds. SetTarget fixes what is followed, and so whether the flag's rules or an
 * opponent's apply.
 */
using GamePlay;
using Menu;
using Ormel.Graphics;
using Trellon.DependencyInjection;
using Trellon.Util;
using static GamePlay.DelegatePriority;
using State = GamePlay.VodiStates.State;

namespace GameUI;

/// <summary>
/// A marker on the screen for the flag or for an opponent's ball. Both show while the player aims, though an opponent's gets out
/// of the way of a pull; only the flag's shows while an opponent aims.
/// </summary>
public abstract class ScreenMarker : Component, IInjectOnLoad
{
    public CanvasGroupFader Fader = null!;

    protected Transform? target;
    protected FlagHole? flagHole;
    protected bool canFadeIn;

    private bool isRegistered;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    /// <summary>
    /// Switching off empties the fader before the object goes inactive. Switching on registers at
    /// once, after the object is active.
    /// </summary>
    [Transient]
    public bool CanBeActive
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                Fader.AllOut();
            }

            SceneObject.SetActive(value);
            if (value)
            {
                RegisterOnce();
            }
        }
    }

    protected bool isFlagMarker => flagHole != null;

    /// <summary>
    /// The second test catches a target whose scene object has been destroyed while the reference
    /// is still held.
    /// </summary>
    protected bool HasTarget => target != null && target.SceneObject.Exists();

    protected static Camera Camera => VodiCameraRig.Instance!.CameraTarget;

    /// <summary>
    /// The kind of marker follows from the target: one without a FlagHole counts as an opponent's,
    /// and null clears both fields.
    /// </summary>
    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        flagHole = newTarget?.Get<FlagHole>();
    }

    protected static bool IsPulling(GameContext context) => context.GameManagement.VodiSwingUI.BallIsInControlZone;

    protected override void OnStart() => RegisterOnce();

    protected virtual void Register(VodiStates states, VodiEvents events)
    {
        events.RegisterForEvent(VodiEvents.Event.StartingHole, HideAtOnce, Medium);
        foreach (State state in VodiStateGroups.PlayerAiming)
        {
            states.RegisterForStateStart(state, OnStartAiming, Low);
            states.RegisterForState(state, OnStateAiming, Medium);
            states.RegisterForStateEnd(state, Hide, Medium);
        }

        foreach (State state in VodiStateGroups.OpponentAiming)
        {
            states.RegisterForStateStart(state, OnStartOpponentAiming, Medium);
            states.RegisterForStateEnd(state, Hide, Medium);
        }

        foreach (State state in VodiStateGroups.OpponentStroke)
        {
            states.RegisterForStateStart(state, HideUnlessFlag, Medium);
        }
    }

    protected virtual void OnStartAiming(GameContext context) => canFadeIn = CanBeActive;

    /// <summary>
    /// Worked out afresh while the state lasts, so an opponent's marker loses its leave to show
    /// when a pull begins and regains it if the pull is given up.
    /// </summary>
    protected virtual void OnStateAiming(GameContext context) => canFadeIn = CanBeActive && (isFlagMarker || !IsPulling(context));

    protected virtual void OnStartOpponentAiming(GameContext context) => canFadeIn = CanBeActive && isFlagMarker;

    protected void FadeTo(bool visible)
    {
        if (visible && canFadeIn)
        {
            Fader.FadeIn();
        }
        else
        {
            Fader.FadeOut();
        }
    }

    /// <summary>A marker is switched on just before the state that shows it, which is too soon to wait for its first frame.</summary>
    private void RegisterOnce()
    {
        // With no hole behaviour yet the flag stays false, so a later call tries again. Once set,
        // it keeps the handlers from being added twice, as both OnStart and CanBeActive come here.
        if (!isRegistered && VodiControl?.Behaviour is { } hole)
        {
            isRegistered = true;
            HideAtOnce();
            Register(hole.VodiStates, hole.VodiEvents);
        }
    }

    private void HideAtOnce()
    {
        canFadeIn = false;
        Fader.AllOut();
    }

    /// <summary>
    /// Clears canFadeIn as HideAtOnce does, so a later FadeTo(true) cannot bring the marker back,
    /// but lets it fade.
    /// </summary>
    private void Hide()
    {
        canFadeIn = false;
        Fader.FadeOut();
    }

    private void HideUnlessFlag()
    {
        if (!isFlagMarker)
        {
            Hide();
        }
    }
}
