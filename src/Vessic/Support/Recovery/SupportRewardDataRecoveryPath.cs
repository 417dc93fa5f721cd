/*
 * Splits a dotted string into steps and walks them with a cursor: FetchNextStep returns the step
 * at the cursor and moves past it, while PeakNextStep only reads it and throws once the steps run
 * out.
 */
using System.Globalization;

namespace Notifications;

/// <summary>A dotted path into the save's JSON form, with a cursor that moves along its steps while a change is applied.</summary>
public sealed class SupportRewardDataRecoveryPath
{
    public const string Delimiter = ".";

    private readonly List<string> path;
    private int stepIndex;

    public SupportRewardDataRecoveryPath(string? dotted)
        : this(string.IsNullOrWhiteSpace(dotted) ? [] : [.. dotted.Split(Delimiter)], 0)
    {
    }

    /// <summary>
    /// Keeps the given list itself, so AddStep here also changes the caller's list; Copy passes a
    /// new one.
    /// </summary>
    public SupportRewardDataRecoveryPath(List<string> steps, int cursor) => (path, stepIndex) = (steps, cursor);

    public SupportRewardDataRecoveryPath Copy() => new([.. path], stepIndex);

    public SupportRewardDataRecoveryPath AddStep(string step)
    {
        path.Add(step);
        return this;
    }

    public string FetchNextStep()
    {
        var step = PeakNextStep();
        stepIndex++;
        return step;
    }

    public string PeakNextStep() => HasMoreSteps()
        ? path[stepIndex]
        : throw new ArgumentOutOfRangeException(nameof(stepIndex), string.Format(CultureInfo.InvariantCulture, "Ran out of steps for the path: {0}", this));

    /// <summary>
    /// For a.b.c this holds at cursor 2; an empty path gives false.
    /// </summary>
    public bool OnLastStep() => stepIndex + 1 == path.Count;

    public bool HasMoreSteps() => stepIndex < path.Count;

    public override string ToString() => string.Join(Delimiter, path);
}
