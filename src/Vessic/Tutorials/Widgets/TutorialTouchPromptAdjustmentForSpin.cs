using GamePlay;
using GameUI;
using Trellon.DependencyInjection;
using static GamePlay.VodiStates;

namespace Tutorials;

/// <summary>
/// Moves where the swing screen's prompting finger grabs the ball, off its middle, so that a spin lesson shows the grab
/// that spins it; the next ball flight puts the finger back.
/// </summary>
public sealed class TutorialTouchPromptAdjustmentForSpin : Component, IInjectOnLoad
{
    public bool AdjustOnStart;

    /// <summary>In screen widths, on both axes.</summary>
    public Vec2 OffsetWhileAdjusted;

    private bool isAdjusted;
    private VodiStates? registeredWith;
    private TouchPromptFinger? adjustedFinger;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public bool IsAdjusted => isAdjusted;

    public void AdjustTouchPrompt()
    {
        if (isAdjusted)
        {
            return;
        }

        isAdjusted = true;
        AdjustFinger();
        if (VodiControl.Behaviour.OrNull()?.VodiStates is { } states)
        {
            registeredWith = states;
            states.RegisterForStateStart(State.BallFlying, ResetAdjustment, DelegatePriority.Medium);
        }
    }

    public void ResetAdjustment()
    {
        if (!isAdjusted)
        {
            return;
        }

        isAdjusted = false;
        adjustedFinger = null;
        TouchPromptFinger.Instance?.SetFirstPointOffset(Vec2.Zero);
        Unregister();
    }

    protected override void OnStart()
    {
        if (AdjustOnStart)
        {
            AdjustTouchPrompt();
        }
    }

    // The finger first wakes when the prompt is first shown, which may be after the adjustment.
    protected override void OnUpdate()
    {
        if (isAdjusted && TouchPromptFinger.Instance != adjustedFinger)
        {
            AdjustFinger();
        }
    }

    protected override void OnDestroy() => Unregister();

    private void AdjustFinger()
    {
        adjustedFinger = TouchPromptFinger.Instance;
        adjustedFinger?.SetFirstPointOffset(OffsetWhileAdjusted * Screen.Width);
    }

    private void Unregister()
    {
        registeredWith?.UnRegisterForState(State.BallFlying, ResetAdjustment);
        registeredWith = null;
    }
}
