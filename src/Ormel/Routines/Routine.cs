/*
 * Steps an iterator, keeping nested iterators on a stack whose top is the one running. Begin runs
 * it at once up to its first wait; after that RoutineRunner calls Resume, which steps it only when
 * IsDue finds the last yielded value satisfied. Step runs on until Await records something to wait
 * for or the stack is empty. An exception from a step or a condition is logged and ends the
 * routine.
 */
using System.Collections;

namespace Ormel;

/// <summary>
/// An iterator stepped by the engine. It yields null (the next frame), a <see cref="Wait"/>, an <see cref="Operation"/>,
/// a task, another routine, or an iterator, which runs in place.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _calls = new();
    private object? _awaited;
    private double _due;
    private int _yieldFrame;

    internal Routine(IEnumerator steps) => _calls.Push(steps);

    public bool IsDone { get; private set; }

    /// <summary>Starts a routine that belongs to no object.</summary>
    public static Routine Start(IEnumerator steps)
    {
        var routine = new Routine(steps);
        RoutineRunner.Start(routine);
        return routine;
    }

    public void Stop() => IsDone = true;

    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (!IsDone && IsDue(endOfFrame))
            {
                Step();
            }
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    internal void Begin()
    {
        try
        {
            Step();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    private void Fail(Exception error)
    {
        IsDone = true;
        EngineLog.Exception(error, "A routine");
    }

    private void Step()
    {
        // Entering or leaving an inner iterator costs no frame: when one ends, its caller moves on
        // within this same loop.
        while (!IsDone && _calls.TryPeek(out var call))
        {
            if (!call.MoveNext())
            {
                _calls.Pop();
            }
            else if (call.Current is IEnumerator inner)
            {
                _calls.Push(inner);
            }
            else
            {
                Await(call.Current);
                return;
            }
        }

        IsDone = true;
    }

    private void Await(object? awaited)
    {
        _awaited = awaited;
        _yieldFrame = Time.Frame;
        if (awaited is Wait wait)
        {
            _due = (wait.IsReal ? Time.RealExact : Time.NowExact) + wait.Duration;
        }
    }

    private bool IsDue(bool endOfFrame)
    {
        // The end-of-frame pass resumes only EndOfFrame waits and the ordinary pass skips them. No
        // frame check applies here, so such a wait can end in the frame that yielded it.
        if (endOfFrame || _awaited == Wait.EndOfFrame)
        {
            return endOfFrame && _awaited == Wait.EndOfFrame;
        }

        // A value yielded in frame 10 is not examined again until the frame changes, so even a
        // finished task costs a frame.
        return _yieldFrame != Time.Frame && _awaited switch
        {
            Wait { Condition: { } condition } => condition(),
            Wait wait => (wait.IsReal ? Time.RealExact : Time.NowExact) >= _due,
            Operation operation => operation.IsDone,
            Routine other => other.IsDone,
            Task task => task.IsCompleted,
            _ => true,
        };
    }
}
