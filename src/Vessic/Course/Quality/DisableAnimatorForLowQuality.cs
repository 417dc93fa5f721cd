/*
 * Decides on entering the state whether quality is low, then switches the animator on in one
 * update and off in the next, so the pose is applied before it stops.
 */
using Ormel.Animation;
using static QualityDetection.QualitySettingsDetection;

namespace QualityDetection;

/// <summary>At low quality, lets its state pose the objects and then stops the animator.</summary>
public class DisableAnimatorForLowQuality : StateBehaviour
{
    /// <summary>
    /// This level itself counts as low, so the default takes in all the named levels.
    /// </summary>
    public QualityLevel MaximumQualityToDisable = QualityLevel.Fantastic;

    private bool isLowQuality;
    private bool disableNextFrame;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        isLowQuality = GetQualityLevel() <= (int)MaximumQualityToDisable;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (isLowQuality && animator.Current.Id == state.Id)
        {
            animator.Enabled = !disableNextFrame;
            disableNextFrame = !disableNextFrame;
        }
    }
}
