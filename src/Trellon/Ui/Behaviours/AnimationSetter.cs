using Ormel.Animation;

namespace Trellon.Ui;

/// <summary>Gives an animator a speed, and perhaps a state, on starting.</summary>
public sealed class AnimationSetter : Component
{
    public Animator Animator = null!;
    public float Speed = 1;
    public string AnimationName = "";

    protected override void OnStart()
    {
        Animator.Speed = Speed;
        if (AnimationName != "")
        {
            Animator.Play(AnimationName);
        }
    }
}
