namespace Ormel.Animation;

/// <summary>Where an animator is. The normalised time is 1 at the clip's end and goes on counting beyond it.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loops)
{
    public static readonly AnimatorStateInfo None = new("", 0, 0, false);

    /// <summary>The same number as <see cref="Animator.IdOf"/> gives for the name; 0 when there is no state.</summary>
    public int Id => Animator.IdOf(Name);

    public bool IsFinished => !Loops && NormalizedTime >= 1;

    public bool IsName(string name) => Name == name;
}
