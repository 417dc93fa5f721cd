/*
 * Runs its own linear clock over the wrapped action's duration, maps the progress through the ease
 * function and feeds the wrapped action the difference from its own Elapsed. The wrapped action
 * must therefore report Elapsed truthfully and be advanced only from here. Finish and Rewind are
 * passed on to keep both clocks in step. The two factory methods check their arguments before they
 * return a function.
 */
using Trellon.Util;

namespace Trellon.Ui;

/// <summary>Eases any action by bending the time that it is fed. The wrapped action only ever moves forward.</summary>
public class DistortTimeAction(IAction action, DistortTimeAction.EaseFunction function) : DurationAction(action.Duration)
{
    /// <summary>Maps time to progress, both from 0 to 1.</summary>
    public delegate float EaseFunction(float time);

    public static EaseFunction BezierEaseFunction(params float[] controlPoints)
    {
        // The length is checked first, so the later patterns meet at least two values. Equal
        // neighbours pass the order check.
        string? fault = controlPoints switch
        {
            { Length: < 2 } => "A distort time action must have an order of at least 2",
            [not 0, ..] => "The first element in a distort time action's control points must be 0",
            [.., not 1] => "The last element in a distort time action's control points must be 1",
            _ when !controlPoints.SequenceEqual(controlPoints.Order()) =>
                "The elements in a distort time action's control points must be monotonically increasing",
            _ => null,
        };
        return fault is null ? time => Bezier.Evaluate(controlPoints, time) : throw new ArgumentException(fault);
    }

    /// <summary>
    /// NaN is refused as well, because it fails the comparison with 0.
    /// </summary>
    public static EaseFunction PolynomialEaseFunction(float power) => power > 0
        ? time => MathUtilities.TweenTime(time, power)
        : throw new ArgumentException(FormattableString.Invariant($"Bad power {power}; powers must be positive"));

    public override bool Update(float dt)
    {
        bool complete = base.Update(dt);
        // With a duration of 2 and an eased progress of 0.25, the wrapped action should be at 0.5;
        // if it is at 0.3, it gets 0.2. When the ease falls back, the difference is negative and
        // the action waits.
        float delta = Duration * function(Progress) - action.Elapsed;
        if (delta > 0)
        {
            action.Update(delta);
        }

        if (complete)
        {
            // Completion does not rest on the function returning exactly 1, and a zero-length
            // action, whose delta is 0, gets its effect only here.
            action.Finish();
        }

        return complete;
    }

    public override void Finish()
    {
        action.Finish();
        base.Finish();
    }

    public override void Rewind()
    {
        base.Rewind();
        action.Rewind();
    }
}
