namespace Ormel.Animation;

public sealed partial class Animator
{
    private AnimatorState? current;
    private float time;
    private float posedTime = float.NaN;
    private bool hasAdvanced;

    // Counts entries into states, so that a step can tell when an event or a setter has sent the animator elsewhere.
    private int visit;

    internal bool IsScheduled { get; set; }

    /// <summary>Moves time on by hand, with events and transitions. The engine does so every frame.</summary>
    public void Advance(float seconds)
    {
        EnterDefault();
        TakeTransition(passedEnd: false);
        if (current is not { Clip: var clip } state)
        {
            return;
        }

        var (thisVisit, from) = (visit, time);
        time = Math.Max(time + seconds, clip.Loops ? float.MinValue : 0);
        Pose();
        if (seconds > 0 && visit == thisVisit)
        {
            FireEvents(clip, from, thisVisit);
        }

        for (var i = 0; i < state.Behaviours.Count && visit == thisVisit; i++)
        {
            state.Behaviours[i].OnStateUpdate(this, Current);
        }

        if (visit == thisVisit && seconds > 0)
        {
            TakeTransition(Cycle(clip, time) > (clip.Loops ? Cycle(clip, from) : 0) || clip.Length <= 0);
        }
    }

    /// <summary>
    /// A clip that plays once keeps the frame rate up until it ends; a looping one, such as drifting clouds, does not, and
    /// holds still while the application rests.
    /// </summary>
    internal void Tick()
    {
        // At rest a loop holds its pose, so that nothing moves that no one asked for.
        if (App.IsResting && current is { Clip.Loops: true })
        {
            return;
        }

        Advance((UnscaledTime ? Time.RealDelta : Time.Delta) * Speed);
        if (current is { Clip: { Loops: false } clip } && time < clip.Length && Speed != 0)
        {
            App.KeepAwake();
        }
    }

    protected override void OnEnable()
    {
        AnimatorSystem.Add(this);
        EnterDefault();
    }

    protected override void OnDisable()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            current = null;
            visit++;
            raisedTriggers.Clear();
        }
    }

    private static int Cycle(AnimationClip clip, float at) => clip.Length > 0 ? (int)MathF.Floor(at / clip.Length) : 0;

    private void EnterDefault()
    {
        if (current is null && states.Count > 0)
        {
            Play(DefaultState ?? states[0].Name, 0);
        }
    }

    private void Enter(AnimatorState state, float startTime)
    {
        var isNew = state != current;
        if (isNew)
        {
            Leave();
        }

        (current, time, posedTime, hasAdvanced) = (state, startTime, float.NaN, false);
        visit++;
        Pose();
        for (var i = 0; isNew && i < state.Behaviours.Count; i++)
        {
            state.Behaviours[i].OnStateEnter(this, Current);
        }
    }

    /// <summary>Brings the state to rest, so that what the next state does not drive is not left halfway.</summary>
    private void Leave()
    {
        if (current is not { Clip: var clip } state)
        {
            return;
        }

        var info = Current;
        current = null;
        if (clip.Loops || posedTime < clip.Length)
        {
            clip.Sample(clip.Loops ? 0 : clip.Length);
        }

        foreach (var behaviour in state.Behaviours)
        {
            behaviour.OnStateExit(this, info);
        }
    }

    /// <summary>A clip that stands still writes nothing, which leaves its values free for code to set.</summary>
    private void Pose()
    {
        var clip = current!.Clip;
        var local = clip.Loops && clip.Length > 0 ? time - Cycle(clip, time) * clip.Length : Math.Clamp(time, 0, clip.Length);
        if (local != posedTime)
        {
            posedTime = local;
            clip.Sample(local);
        }
    }

    private void FireEvents(AnimationClip clip, float from, int thisVisit)
    {
        var includesStart = !hasAdvanced;
        hasAdvanced = true;
        var (firstCycle, lastCycle) = clip.Loops ? (Cycle(clip, from), Cycle(clip, time)) : (0, 0);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            for (var i = 0; i < clip.Events.Count && visit == thisVisit; i++)
            {
                var at = cycle * clip.Length + Math.Min(clip.Events[i].Time, clip.Length);
                if (at <= time && (at > from || (includesStart && at == from)))
                {
                    Fire(clip.Events[i]);
                }
            }
        }
    }

    private void Fire(AnimationEvent animationEvent)
    {
        try
        {
            animationEvent.Call?.Invoke();
            if (animationEvent.Message is { } message && !SceneObject.Send(message, animationEvent.Argument))
            {
                EngineLog.Error(MissingReceiver(message));
            }
        }
        catch (Exception exception)
        {
            // The clip's later events often end whatever is waiting on it, so they must still fire.
            EngineLog.Exception(exception);
        }
    }

    private void TakeTransition(bool passedEnd)
    {
        if (current is not null && !TakeFrom(AnyState, passedEnd))
        {
            TakeFrom(current, passedEnd);
        }
    }

    private bool TakeFrom(AnimatorState state, bool passedEnd)
    {
        foreach (var transition in state.Transitions)
        {
            var isOpen = (passedEnd || !transition.WaitsForEnd)
                && (transition.Flag is null || (GetBool(transition.Flag) == transition.FlagValue && transition.Target != current!.Name));
            if (isOpen && (transition.Trigger is null || raisedTriggers.Remove(transition.Trigger)))
            {
                Play(transition.Target, 0);
                return true;
            }
        }

        return false;
    }
}
