using Ormel.Animation;

namespace Trellon.Ui;

/// <summary>Lets the animation events of one object drive another's animator.</summary>
public sealed class AnimatorLink : Component
{
    public Animator? LinkedAnimator;

    public void SetTrigger(string triggerString) => LinkedAnimator.OrNull()?.SetTrigger(triggerString);
}
