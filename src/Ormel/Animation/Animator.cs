namespace Ormel.Animation;

/// <summary>
/// Plays one named state at a time. It starts in its first state, and again whenever its object is re-activated; switching off
/// only the component freezes it. For motions that run side by side, use an animator each.
/// </summary>
public sealed partial class Animator : Component, IChecked
{
    /// <summary>Multiplies time. At 0 the animator moves only when it is scrubbed with <see cref="Play(string, float)"/>.</summary>
    public float Speed = 1;

    /// <summary>Runs on real time, so that it goes on while the game is paused.</summary>
    public bool UnscaledTime;

    private readonly List<AnimatorState> states = [];
    private readonly List<string> raisedTriggers = [];
    private readonly List<string> trueFlags = [];

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions added here leave every state.</summary>
    public AnimatorState AnyState { get; private set; } = new("Any State");

    /// <summary>The state to start in, when it is not the first.</summary>
    public string? DefaultState { get; set; }

    public AnimatorStateInfo Current => current is null
        ? AnimatorStateInfo.None
        : new(current.Name, current.Clip.Length > 0 ? time / current.Clip.Length : 1, current.Clip.Length, current.Clip.Loops);

    /// <summary>A number that may stand for a state's or parameter's name.</summary>
    public static int IdOf(string name) => AnimatorNames.IdOf(name);

    /// <summary>The state with a name, added if it is new. It lasts until its last key or event, and at least the length given.</summary>
    public AnimatorState State(string name, float length = 0)
    {
        if (Find(name) is not { } state)
        {
            states.Add(state = new AnimatorState(name, length));
        }

        return state;
    }

    public bool HasState(string name) => Find(name) is not null;

    public bool HasParameter(string name) => Uses(AnyState, name) || UsedByStates(name);

    /// <summary>Enters a state. If the animator is in it already, it carries on; give a time of 0 to start over.</summary>
    public void Play(string state)
    {
        if (current?.Name != state)
        {
            Play(state, 0);
        }
    }

    /// <summary>Jumps to a point in a state and shows it at once. The events before that point are skipped.</summary>
    public void Play(string state, float normalizedTime)
    {
        if (Require(state) is { } target)
        {
            Enter(target, normalizedTime * target.Clip.Length);
        }
    }

    public void Play(int stateId) => Play(AnimatorNames.NameOf(stateId));

    public void Play(int stateId, float normalizedTime) => Play(AnimatorNames.NameOf(stateId), normalizedTime);

    /// <summary>Raises a trigger, which stays raised until a transition takes it.</summary>
    public void SetTrigger(string name) => Set(raisedTriggers, name, true);

    public void SetTrigger(int id) => SetTrigger(AnimatorNames.NameOf(id));

    public void ResetTrigger(string name) => raisedTriggers.Remove(name);

    public void SetBool(string name, bool value) => Set(trueFlags, name, value);

    public void SetBool(int id, bool value) => SetBool(AnimatorNames.NameOf(id), value);

    public bool GetBool(string name) => trueFlags.Contains(name);

    public bool GetBool(int id) => GetBool(AnimatorNames.NameOf(id));

    /// <summary>Lists transitions that lead nowhere and events that nobody would receive.</summary>
    public IEnumerable<string> FindProblems()
    {
        var targets = states.Append(AnyState).SelectMany(state => state.Transitions).Select(transition => transition.Target);
        var missingStates = targets.Append(DefaultState).OfType<string>().Where(name => !HasState(name));
        var messages = states.SelectMany(state => state.Clip.Events).Select(animationEvent => animationEvent.Message);
        var unheard = messages.OfType<string>().Where(message => !Messages.CanReceive(SceneObject, message));
        return missingStates.Select(MissingState).Concat(unheard.Select(MissingReceiver)).Distinct();
    }

    protected internal override void OnCloned(Component source, Cloner cloner)
    {
        var original = (Animator)source;
        states.AddRange(cloner.Copy(original.states));
        AnyState = cloner.Copy(original.AnyState);
    }

    private static bool Uses(AnimatorState state, string parameter)
    {
        foreach (var transition in state.Transitions)
        {
            if (transition.Trigger == parameter || transition.Flag == parameter)
            {
                return true;
            }
        }

        return false;
    }

    private bool UsedByStates(string parameter)
    {
        foreach (var state in states)
        {
            if (Uses(state, parameter))
            {
                return true;
            }
        }

        return false;
    }

    private void Set(List<string> parameters, string name, bool value)
    {
        if (!HasParameter(name))
        {
            EngineLog.Error($"The animator of '{SceneObject.Path}' has no parameter '{name}'.");
            return;
        }

        parameters.Remove(name);
        if (value)
        {
            parameters.Add(name);
        }
    }

    private AnimatorState? Find(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    private AnimatorState? Require(string name)
    {
        var state = Find(name);
        if (state is null)
        {
            EngineLog.Error(MissingState(name));
        }

        return state;
    }

    private string MissingState(string name) => $"The animator of '{SceneObject.Path}' has no state '{name}'.";

    private string MissingReceiver(string message) => $"No component of '{SceneObject.Path}' receives the animation event '{message}'.";
}
