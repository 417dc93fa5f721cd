using GameEffects;
using Menu;
using Ormel.Animation;

namespace RedaRuzaRavi;

/// <summary>The button that confirms a download. It pops in, and answers only once it has.</summary>
public class DownloadButton : Component
{
    public const string AppearState = "Hidden to Idle";

    public Action? SuccessEvent;
    public FxPackageController? FxButtonClick;
    public Animator Animator = null!;

    private OverlayButton.State curState;

    public void ButtonClick()
    {
        if (curState == OverlayButton.State.Idle)
        {
            FxButtonClick?.TriggerAll();
            SuccessEvent?.Invoke();
        }
    }

    /// <summary>A button that is already idle does not pop in again.</summary>
    protected override void OnEnable()
    {
        if (curState == OverlayButton.State.Idle)
        {
            return;
        }

        Animator.Enabled = true;
        Animator.Play(AppearState, 0);
        curState = OverlayButton.State.Idle;
    }

    protected override void OnDisable() => curState = OverlayButton.State.Hidden;
}
