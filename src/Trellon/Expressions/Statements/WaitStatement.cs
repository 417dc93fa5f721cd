namespace Trellon.Util.EXL.Statements;

/// <summary>Suspends a program's routine for some seconds of game time, or for one frame when no duration is given.</summary>
public sealed class WaitStatement(IEvaluatorExpression<double>? duration) : AbstractStatement
{
    public IEvaluatorExpression<double>? Duration { get; } = duration;

    public override IEnumerable<object?> Start(EvaluatorVariablesRef context)
    {
        yield return Wait.Seconds((float)NumberUtil.ZeroForNaN(Duration?.GetValue(ref context.Value) ?? 0));
    }

    public override IBreakingStatement Run(ref EvaluatorVariables? context) =>
        throw new InvalidOperationException("Trying to wait outside of a coroutine indicates a possible infinite loop.");

    internal static bool IsWait(object? step) => step is not (null or IBreakingStatement);
}
