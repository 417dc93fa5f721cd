using Ormel.Animation;

namespace Trellon.Ui;

/// <summary>Waits until its owner sets <see cref="Signaled"/>. Skipping it fires a trigger on the animator it waits for.</summary>
public class WaitUntilSignaledAction(
    Animator? animator = null, WaitUntilSignaledAction.OnSkipSignal? skipSignal = null, string? skipTrigger = null)
    : UntimedAction
{
    public delegate void OnSkipSignal();

    public bool Signaled { get; set; }

    public override bool Update(float dt)
    {
        bool wasSignaled = Signaled;
        Signaled = false;
        return wasSignaled;
    }

    public override void Finish()
    {
        if (animator.Exists() && !string.IsNullOrEmpty(skipTrigger))
        {
            animator.SetTrigger(skipTrigger);
        }

        Signaled = true;
        skipSignal?.Invoke();
    }

    public override void Rewind() => Signaled = false;
}
