using Ormel.Animation;

namespace Menu;

/// <summary>Switches the animator off on its second update in this state.</summary>
public sealed class DisableAnimator : StateBehaviour
{
    private bool disableNextFrame;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (animator.Current.IsName(state.Name))
        {
            animator.Enabled = !disableNextFrame;
            disableNextFrame = !disableNextFrame;
        }
    }
}
