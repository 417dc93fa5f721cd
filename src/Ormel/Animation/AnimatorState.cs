namespace Ormel.Animation;

/// <summary>A named clip with its transitions. Its methods, and those of <see cref="StateTracks"/>, chain to author it.</summary>
public sealed class AnimatorState(string name, float length = 0)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; } = new(length);

    public List<AnimatorTransition> Transitions { get; } = [];

    public List<StateBehaviour> Behaviours { get; } = [];

    public AnimatorState Loop()
    {
        Clip.Loops = true;
        return this;
    }

    public AnimatorState Track(IAnimationTrack track)
    {
        Clip.Add(track);
        return this;
    }

    public AnimatorState Event(float time, Action call) => Add(new AnimationEvent(time, call));

    /// <summary>Calls a method, by name, on the components of the animator's object.</summary>
    public AnimatorState Event(float time, string message, object? argument = null) =>
        Add(new AnimationEvent(time, null, message, argument));

    public AnimatorState AtEnd(Action call) => Event(AnimationClip.End, call);

    public AnimatorState AtEnd(string message, object? argument = null) => Event(AnimationClip.End, message, argument);

    /// <summary>Moves on to another state when the clip ends.</summary>
    public AnimatorState Then(string target) => Add(new AnimatorTransition(target, null, null, false, WaitsForEnd: true));

    public AnimatorState OnTrigger(string trigger, string target, bool afterEnd = false) =>
        Add(new AnimatorTransition(target, trigger, null, false, afterEnd));

    public AnimatorState OnBool(string flag, bool value, string target, bool afterEnd = false) =>
        Add(new AnimatorTransition(target, null, flag, value, afterEnd));

    public AnimatorState With(StateBehaviour behaviour)
    {
        Behaviours.Add(behaviour);
        return this;
    }

    private AnimatorState Add(AnimationEvent animationEvent)
    {
        Clip.Add(animationEvent);
        return this;
    }

    private AnimatorState Add(AnimatorTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
