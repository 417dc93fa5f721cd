using Ormel.Animation;

namespace GameUtil;

/// <summary>Runs one animator state forwards or backwards on demand, so that a slide can turn round at any moment.</summary>
public sealed class AnimationScrubber : Component
{
    public Animator Animator = null!;
    public string AnimationName = "";

    /// <summary>Lengths of the animation a second.</summary>
    public float Speed = 1f;

    private float direction;
    private float position;

    public void GoToBeginning() => Show(0f);

    public void GoToEnd() => Show(1f);

    /// <summary>1 runs forwards, -1 backwards, and 0 holds still.</summary>
    public void ChangeDirection(float newDirection) => direction = newDirection;

    protected override void OnCreate() => Animator.Speed = 0f;

    protected override void OnUpdate() => Show(Maths.Clamp01(position + Time.Delta * direction * Speed));

    private void Show(float normalizedTime)
    {
        if (AnimationName.Length > 0)
        {
            position = normalizedTime;
            Animator.Play(AnimationName, position);
        }
    }
}
