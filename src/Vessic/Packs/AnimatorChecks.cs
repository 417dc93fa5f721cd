using Ormel.Animation;

namespace Cards;

/// <summary>For components whose flow waits on an animation, and would hang if a state or its event were missing.</summary>
public static class AnimatorChecks
{
    public static IEnumerable<string> MissingStates(this Animator animator, params IEnumerable<string> states) =>
        states.Where(state => !animator.HasState(state)).Select(state => $"'{animator.SceneObject.Name}' has no state '{state}'");

    public static IEnumerable<string> MissingEvents(this Animator animator, string state, params IEnumerable<Action> calls)
    {
        var events = animator.States.FirstOrDefault(each => each.Name == state)?.Clip.Events ?? [];
        return calls.Where(call => !events.Any(each => each.Call == call))
            .Select(call => $"'{state}' of '{animator.SceneObject.Name}' never calls {call.Method.Name}");
    }
}
