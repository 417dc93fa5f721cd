/*
 * Tracks a button's state and plays the matching animation for each change. The Set methods work
 * out an animation name from CurState and the target, and Play starts it and records the new state
 * at once; the event for that state follows when the animation calls StateTransitionFinalized.
 * ButtonClick reads CurState to accept or refuse a press. Animation names are built from the State
 * member names, so renaming a member needs the same change in the animator.
 */
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>
/// A button with four animated states, which can refuse a press with a toast and can open an overlay. Its animator has a
/// state for each <see cref="State"/> and one for each change, such as "Hidden to Idle".
/// </summary>
public class OverlayButton : Component, IInjectOnLoad
{
    public bool AlwaysActive;
    public bool AutomaticInit;
    public State AutomaticInitState = State.Idle;
    public float InitDelay;
    /// <summary>
    /// When false, a press succeeds in every state.
    /// </summary>
    public bool ControlClickUsingState;
    public string? DisabledMessage;
    public string? CompletedMessage;
    public float WidthMultiplierOverride = -1;
    public float HeightMultiplierOverride = -1;
    public Action? SuccessEvent;
    public FxPackageController? FxButtonClick;
    public FxPackageController? FXFailureShake;
    public FxPackageController? FxOverlayClosed;
    public Graphic? BackgroundIdle;
    public Graphic? IconBackgroundIdle;
    public Graphic? IconCircle;
    public Image? Icon;
    public Label? MiddleTextIdle;
    public Label? MiddleTextDisabled;
    public Label? RightTextIdle;
    public Label? RightTextDisabled;
    public Label? TextCompleted;
    public Template? OverlayPrefab;
    public Animator? Animator;

    // Raised when the change into the state has finished.
    public event Action? OnHidden;

    public event Action? OnIdle;

    public event Action? OnDisabled;

    public event Action? OnCompleted;

    public enum State
    {
        Hidden,
        Idle,
        Disabled,
        Completed,
    }

    public State CurState { get; private set; }

    /// <summary>
    /// Changes that end in idle count as idle, so that SetIdle, which may run each frame, does not
    /// restart them. A missing animator counts as idle too.
    /// </summary>
    public bool AnimatorIsIdle =>
        Animator?.Current.Name is null or "Idle" or "Completed to Idle" or "Hidden to Idle" or "Disabled to Idle";

    public static string TransitionName(State from, State to) => $"{from} to {to}";

    public virtual void Init() => Init(AutomaticInitState);

    public void Init(State state)
    {
        if (Animator is null)
        {
            EngineLog.Warning("OverlayButton was trying to access null Animator");
        }
        else if (state is State.Disabled or State.Completed)
        {
            SetState(state);
        }
        else
        {
            // Hidden comes here as well as Idle; both aim for idle.
            SetIdle(allowInstant: true);
        }
    }

    public void SetState(State state)
    {
        Action change = state switch
        {
            State.Hidden => SetHidden,
            State.Idle => () => SetIdle(),
            State.Disabled => SetDisabled,
            State.Completed => SetCompleted,
            _ => throw new ArgumentException("Unknown button state! " + state),
        };
        change();
    }

    public void SetHidden() => ChangeTo(State.Hidden);

    public virtual void SetDisabled() => ChangeTo(State.Disabled);

    public virtual void SetCompleted() => ChangeTo(State.Completed);

    /// <summary>
    /// Skips the transition from the current state and plays the resting animation directly.
    /// </summary>
    public void InstantHide() => Play(nameof(State.Hidden), State.Hidden);

    public virtual void SetIdle(bool allowInstant = false)
    {
        // When the animator is idle or on its way there, only an instant request has an effect: it
        // cuts the transition short by playing the resting animation.
        if (AnimatorIsIdle)
        {
            if (CurState == State.Idle && allowInstant)
            {
                Play(nameof(State.Idle), State.Idle);
            }
        }
        else if (AlwaysActive)
        {
            // An always active button enters as if from hidden, whatever state it was in.
            Play(TransitionName(State.Hidden, State.Idle), State.Idle);
        }
        else
        {
            AnimateToState(State.Idle);
        }
    }

    public virtual void ButtonClick()
    {
        if (!ControlClickUsingState || CurState == State.Idle)
        {
            DoSuccessFX();
            SuccessEvent?.Invoke();
            return;
        }

        DoFailureFX();
        // A hidden button has no message, so it gets the failure effect but no toast.
        var refusal = CurState == State.Disabled ? DisabledMessage : CurState == State.Completed ? CompletedMessage : null;
        if (!string.IsNullOrEmpty(refusal))
        {
            ToastManager.PopToast(refusal);
        }
    }

    /// <summary>
    /// OverlayPrefab must be set before this is called. The closing effect is tied to the dismissal
    /// of the overlay opened here.
    /// </summary>
    public void OpenOverlay() =>
        OverlayOpening.GrowFrom(this, OverlayPrefab!, false, WidthMultiplierOverride, HeightMultiplierOverride)
            .OnDismiss += DoOverlayClosedFX;

    /// <summary>Called by the end of each change's animation. A handler may change the state again.</summary>
    public void StateTransitionFinalized()
    {
        // CurState is read afresh for each event, so a handler that changes the state also affects
        // which of the later ones are raised.
        RaiseIn(State.Hidden, OnHidden);
        RaiseIn(State.Idle, OnIdle);
        RaiseIn(State.Disabled, OnDisabled);
        RaiseIn(State.Completed, OnCompleted);
    }

    /// <summary>
    /// A negative speed becomes 0.
    /// </summary>
    public void SetAnimationSpeed(float speed) => Animator?.Speed = Math.Max(speed, 0);

    public void SetAllTextStrings(string text)
    {
        SetMiddleTextString(text);
        SetRightTextString(text);
        SetCompletedTextString(text);
    }

    public void SetMiddleTextString(string text)
    {
        MiddleTextIdle?.Text = text;
        MiddleTextDisabled?.Text = text;
    }

    public void SetRightTextString(string text)
    {
        RightTextIdle?.Text = text;
        RightTextDisabled?.Text = text;
    }

    public void SetCompletedTextString(string text) => TextCompleted?.Text = text;

    public void DoSuccessFX() => FxButtonClick?.TriggerAll();

    public void DoFailureFX() => FXFailureShake?.TriggerAll();

    public void DoOverlayClosedFX() => FxOverlayClosed?.TriggerAll();

    protected override void OnStart()
    {
        if (AutomaticInit && InitDelay > 0)
        {
            // The button may be destroyed during the wait, in which case OrNull gives null and
            // Init is skipped.
            ThreadingUtil.Instance.RunLater(() => this.OrNull()?.Init(), InitDelay);
        }
        else if (AutomaticInit)
        {
            Init(AutomaticInitState);
        }
    }

    protected override void OnUpdate()
    {
        if (AlwaysActive)
        {
            Animator?.Enabled = true;
            // Asks for idle again each frame, so a change to another state does not last on such a
            // button.
            SetIdle();
        }
    }

    private void RaiseIn(State state, Action? handlers)
    {
        if (CurState == state)
        {
            handlers?.Invoke();
        }
    }

    /// <summary>
    /// Repeating the current state is ignored, so its animation does not start over.
    /// </summary>
    private void ChangeTo(State target)
    {
        if (CurState != target)
        {
            AnimateToState(target);
        }
    }

    private void AnimateToState(State target)
    {
        EngineLog.Assert(Animator is not null, "Animator is required to animate");
        // A state has no transition to itself, so a target already reached plays its resting
        // animation. With CurState at Disabled, a target of Idle gives "Disabled to Idle"; with
        // CurState already at Idle it gives "Idle" rather than "Idle to Idle".
        var isThere = CurState == target || Animator?.Current.IsName(target.ToString()) == true;
        Play(isThere ? target.ToString() : TransitionName(CurState, target), target);
    }

    private void Play(string animation, State state)
    {
        // CurState changes only together with a started animation; if the animator is missing or
        // destroyed, it keeps its old value.
        if (Animator.Exists())
        {
            Animator.Enabled = true;
            Animator.Play(animation);
            CurState = state;
        }
    }
}
