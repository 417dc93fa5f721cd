/*
 * Lies over a locked button, disables it, and answers clicks with a toast and a failure effect.
 * OnStart finds the parent's button and remembers its state. DoUnlock starts a timed animation
 * that OnUpdate advances, while InstantUnlock skips it; both finish in EndUnlock, which gives the
 * button back, schedules the cover's destruction and calls the completion action.
 */
using GameEffects;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>The cover of a locked button. It takes the button's clicks, and shakes itself off when unlocked.</summary>
public class UnlockableMenuObject : UiComponent
{
    /// <summary>
    /// Keeps the cover's object alive after an animated unlock, so that the end effects have time
    /// to play.
    /// </summary>
    private const float EndEffectSeconds = 10;

    public Graphic RaycastBlocker = null!;
    public string FailureToastMessage = "";
    public FxPackageController UnlockBeginningFX = null!;
    public FxPackageController UnlockToggledFX = null!;
    public FxShakeObject Unlock_ToggledFxShake = null!;
    public FxSizePulse Unlock_ToggledFxSizePulse = null!;
    public FxPackageController UnlockEndFX = null!;
    public FxPackageController ButtonClickFailure = null!;
    public Curve Unlock_TranCurve = Curve.Linear();
    public Curve Unlock_RotCurve = Curve.Linear();
    public Curve Unlock_ScaleCurve = Curve.Linear();
    public float Unlock_Duration = 1.5f;
    public bool TestDoUnlock;

    private Button? parentButton;
    /// <summary>
    /// Lets a button that was already disabled before it was covered stay disabled afterwards.
    /// </summary>
    private bool parentWasInteractable;
    private Action? onCompleteAction;
    private float unlockTimer;
    private bool isUnlocking;

    /// <summary>
    /// With the default 1.5 seconds, a timer at 0.75 gives 0.5. Overshoot in the last frame is
    /// clamped to 1.
    /// </summary>
    public float UnlockProgress => Maths.Clamp01(unlockTimer / Unlock_Duration);

    public void SetFailureToastMessage(string text) => FailureToastMessage = text;

    public void ReceiveClick()
    {
        ToastManager.PopToast(FailureToastMessage);
        ButtonClickFailure.TriggerAll();
    }

    public void DoUnlock(Action? onComplete)
    {
        // A repeated call is dropped along with its callback; the first caller's action is the one
        // that runs.
        if (isUnlocking)
        {
            return;
        }

        (isUnlocking, unlockTimer, onCompleteAction) = (true, 0, onComplete);
        UnlockBeginningFX.TriggerAll();
        UnlockToggledFX.ToggleAll(true);
    }

    /// <summary>
    /// Also cuts short an animated unlock under way, and its callback then replaces the one given
    /// to DoUnlock.
    /// </summary>
    public void InstantUnlock(Action? onComplete)
    {
        onCompleteAction = onComplete;
        EndUnlock(withEffects: false);
    }

    public void EndUnlock(bool withEffects)
    {
        UnlockToggledFX.ToggleAll(false);
        if (withEffects)
        {
            UnlockEndFX.TriggerAll();
            Vibration.CreateOneShot(500);
        }

        RestoreButton();
        // The object may live on for ten seconds, so it must stop taking clicks now, and OnUpdate
        // must stop advancing the timer or EndUnlock would run again.
        RaycastBlocker.RaycastTarget = isUnlocking = false;
        SceneObject.Destroy(withEffects ? EndEffectSeconds : 0);
        onCompleteAction?.Invoke();
    }

    protected override void OnStart()
    {
        var parent = Transform.Parent!.SceneObject;
        UiRect.StretchToParent();
        foreach (var effect in new[] { UnlockBeginningFX, UnlockToggledFX, UnlockEndFX, ButtonClickFailure })
        {
            effect.PackageAnchor = parent;
            effect.RefreshSetup();
        }

        parentButton = parent.Get<Button>();
        parentWasInteractable = parentButton is { Interactable: true };
        parentButton?.Interactable = false;
    }

    protected override void OnUpdate()
    {
        if (TestDoUnlock)
        {
            TestDoUnlock = false;
            DoUnlock(null);
        }

        if (isUnlocking)
        {
            AdvanceUnlock();
        }
    }

    /// <summary>
    /// Frees the button when the cover is destroyed without having been unlocked.
    /// </summary>
    protected override void OnDestroy() => RestoreButton();

    private void AdvanceUnlock()
    {
        unlockTimer += Time.Delta;
        Unlock_ToggledFxShake.TranslationMultiplier = Unlock_TranCurve.Evaluate(UnlockProgress);
        Unlock_ToggledFxShake.RotationMultiplier = Unlock_RotCurve.Evaluate(UnlockProgress);
        Unlock_ToggledFxSizePulse.ValueMultiplier = Unlock_ScaleCurve.Evaluate(UnlockProgress);
        if (UnlockProgress >= 1)
        {
            EndUnlock(withEffects: true);
        }
    }

    private void RestoreButton()
    {
        parentButton.OrNull()?.Interactable = parentWasInteractable;
        // Forgetting the button makes the second call, from OnDestroy, harmless to whatever has
        // changed its state since the unlock.
        parentButton = null;
    }
}
