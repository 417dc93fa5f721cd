/*
 * Keeps the clock that timed actions build on: Update moves Elapsed towards Duration, Finish jumps
 * to it and Rewind returns to 0. Subclasses override these, call the base version and read
 * Progress to place their effect. The operators only build new actions and advance nothing
 * themselves.
 */
using System.Collections;

namespace Trellon.Ui;

/// <summary>An action of a known length. <c>&amp;</c> plays two together, <c>+</c> in turn, and <c>*</c> repeats.</summary>
public class DurationAction(float duration) : IAction
{
    public float Duration { get; set; } = duration;

    public float Elapsed { get; set; }

    /// <summary>
    /// A zero duration counts as complete, which avoids dividing 0 by 0. Otherwise 0.5 seconds of 2
    /// gives 0.25.
    /// </summary>
    protected float Progress => Duration == 0 ? 1 : Elapsed / Duration;

    public static CompositeAction operator &(DurationAction a, IAction? b) => CompositeActionExtension.And(a, b);

    public static SequenceAction operator +(DurationAction a, IAction? b) => SequenceActionExtension.Then(a, b);

    public static SequenceAction operator +(DurationAction a, float seconds) => a.ThenWait(seconds);

    public static SequenceAction operator +(float seconds, DurationAction a) => new RunnableAction(null, seconds).Then(a);

    public static SequenceAction operator +(DurationAction a, RunnableAction.DoAction callback) => a.ThenRun(callback);

    /// <summary>
    /// A negative count or int.MaxValue means without end; 0 is passed on to Repeat as it is.
    /// </summary>
    public static RepeatAction operator *(DurationAction a, int count) =>
        count is < 0 or int.MaxValue ? a.RepeatForever() : a.Repeat(count);

    public virtual bool Update(float dt)
    {
        // Time beyond the end is dropped: at 0.9 of 1, a step of 0.2 gives 1 and completes.
        Elapsed = Maths.Min(Elapsed + dt, Duration);
        return Elapsed >= Duration;
    }

    public virtual void Rewind() => Elapsed = 0;

    public virtual void Finish() => Elapsed = Duration;

    /// <summary>A routine that plays the action without a runner.</summary>
    public IEnumerator AsCoroutine(bool ignoreTimeScale = false)
    {
        bool complete = false;
        while (!complete)
        {
            complete = Update(ignoreTimeScale ? Time.RealDelta : Time.Delta);
            // This also yields after the completing step, so the routine ends one resumption
            // later.
            yield return null;
        }
    }
}
