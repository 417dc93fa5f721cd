using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Messages;
using Trellon.Pelmar;
using Trellon.Util;
using Tutorials;

namespace GamePlay;

/// <summary>
/// The only way that play reads the pointer. A script can take its place, and dialogs, tutorials and full-screen ads can
/// withhold it: an ad's film is drawn in the game's own window, over a hole that must not take the touches meant for the film.
/// </summary>
public sealed class VodiInput : Component, IVodiInput, IInjectOnLoad
{
    private Vec2 _inputPosition;
    private Vec2 _lastInputPosition;
    private bool lastFrameDidTouch;
    private bool inputIsConsumed;
    private bool fullScreenAdShowing;
    private object? adShownObserver;
    private object? adHiddenObserver;

    public static VodiInput? Instance { get => field.OrNull(); private set; }

    [InjectedProperty]
    public MessageQueueManager MessageQueueManager { get; set; } = null!;

    [InjectedProperty]
    public NotificationCenter NotificationCenter { get; set; } = null!;

    [InjectedProperty]
    public DesignConsoleToggler DesignConsoleToggler { get; set; } = null!;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public InputOverride? OverrideInput { get; set; }

    public Vec2 InputPosition
    {
        get
        {
            if (OverrideInput == null && GameplayTutorialController.CenterUserInput)
            {
                _inputPosition.X = Screen.Width / 2f;
            }

            return OverrideInput?.InputPosition ?? _inputPosition;
        }

        set
        {
            _lastInputPosition = lastFrameDidTouch ? _inputPosition : value;
            _inputPosition = value;
        }
    }

    public Vec2 InputDelta => !HasInput ? Vec2.Zero : OverrideInput?.InputDelta ?? _lastInputPosition - _inputPosition;

    public bool IsMultiTouch => HasInput && Input.TouchCount > 1;

    public bool HasInput =>
        OverrideInput?.HasInput ?? (!IsDialogShowing && (GameplayTutorialController.SkipBallFlight || (!IsWithheld && IsDown)));

    public bool InputBegan =>
        HasInput && (OverrideInput?.InputBegan ?? (GameplayTutorialController.SkipBallFlight || Input.PointerPressed));

    public bool BackButton => Input.BackPressed;

    private static bool IsDown => Input.TouchCount > 0 || Input.PointerHeld;

    private bool IsDialogShowing => MessageQueueManager.ActiveQueue is { ShowingMessage: true };

    private bool IsWithheld =>
        inputIsConsumed || fullScreenAdShowing || TutorialManager.VodiInputBlocked || DesignConsoleToggler.DesignConsoleDisplaying;

    /// <summary>
    /// Marks the touch that is down now as used. With none down there is nothing to use up: a touch that begins in the next
    /// frame is a new one, and gives input.
    /// </summary>
    public void ConsumeInput()
    {
        OverrideInput?.OnConsumeInput?.Invoke();
        inputIsConsumed |= IsDown;
    }

    public Ray GetInputRay() => VodiCameraRig.Instance!.CameraTarget.ScreenPointToRay(InputPosition);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        VodiControl.Behaviour!.VodiStates.RunBeforeAllStates(PreStateRun, DelegatePriority.Medium);
        adShownObserver = NotificationCenter.AddObserver(_ => fullScreenAdShowing = true, AdAdapter.AdapterWillShowModalNotification);
        adHiddenObserver = NotificationCenter.AddObserver(_ => OnFullScreenAdHidden(), AdAdapter.AdapterDidHideModalNotification);
    }

    protected override void OnDestroy()
    {
        NotificationCenter?.RemoveObserver(adShownObserver);
        NotificationCenter?.RemoveObserver(adHiddenObserver);
        Instance = Instance == this ? null : Instance;
    }

    private void PreStateRun()
    {
        CheckInputConsume();
        ProcessInput();
    }

    /// <summary>A finger still down from the ad's close button is no grab of the ball.</summary>
    private void OnFullScreenAdHidden()
    {
        fullScreenAdShowing = false;
        ConsumeInput();
    }

    private void CheckInputConsume() => inputIsConsumed &= IsDown;

    private void ProcessInput()
    {
        bool hasInput = HasInput;
        if (hasInput)
        {
            InputPosition = Input.PointerPosition;
        }

        lastFrameDidTouch = hasInput;
    }

    /// <summary>Scripted input, which no dialog or block affects.</summary>
    public class InputOverride
    {
        public bool HasInput;
        public bool InputBegan;
        public Vec2 InputPosition;
        public Vec2 InputDelta;
        public Action? OnConsumeInput;
    }
}
