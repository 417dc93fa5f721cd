/*
 * Plays an animator state only when the marker changes between shown and hidden, so callers may
 * repeat a request without restarting the animation. The pop methods pick the state, a settled one
 * when instant, and Change compares the wanted visibility with the flag before it plays anything.
 * A dramatic pop-in on a marker already shown therefore does nothing.
 */
using Ormel.Animation;
using Trellon.Util;

namespace Menu;

/// <summary>A marker that pops in and out through the animator on its object.</summary>
public sealed class DotPopInPopOut : Component
{
    public const string PopInString = "Dot Pop In";
    public const string PopOutString = "Dot Pop Out";
    public const string IdleString = "Dot Idle";
    public const string HiddenString = "Dot Hidden";
    public const string DramaticPopInString = "Dot Pop In Dramatic";

    public bool StartVisible;

    /// <summary>Below 0, the animator keeps its own speed.</summary>
    public float AnimationSpeed = -1;

    public bool Visible { get; private set; }

    public void PopIn(bool instant = false) => Change(true, instant ? IdleString : PopInString);

    public void DramaticPopIn(bool instant = false) => Change(true, instant ? IdleString : DramaticPopInString);

    public void PopOut(bool instant = false) => Change(false, instant ? HiddenString : PopOutString);

    /// <summary>
    /// Acts on the animator at once and leaves AnimationSpeed as it was.
    /// </summary>
    public void SetAnimationSpeed(float speed) => this.Get<Animator>()?.Speed = speed;

    protected override void OnStart()
    {
        if (StartVisible)
        {
            PopIn();
        }

        if (AnimationSpeed >= 0)
        {
            SetAnimationSpeed(AnimationSpeed);
        }
    }

    private void Change(bool visible, string state)
    {
        if (Visible == visible)
        {
            return;
        }

        // Set before the animator is looked for, so without one the flag still changes and a
        // repeated request logs no second warning.
        Visible = visible;
        if (this.Get<Animator>() is not { } animator)
        {
            EngineLog.Warning("Animator is null but still trying to access it");
            return;
        }

        animator.Enabled = true;
        animator.Play(state);
    }
}
