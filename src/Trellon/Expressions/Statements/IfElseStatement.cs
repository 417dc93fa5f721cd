/*
 * Evaluates a condition once and hands the run to the chosen branch, whose waits, breaks and
 * continues pass through unchanged.
 */
using Trellon.Util.EXL.ExpressionTree;

namespace Trellon.Util.EXL.Statements;

/// <summary>Runs one of two branches.</summary>
public sealed class IfElseStatement(IEvaluatorExpression<double> condition, IStatement ifBody, IStatement? elseBody)
    : AbstractStatement
{
    public IEvaluatorExpression<double> Condition { get; } = condition;

    public IStatement IfBody { get; } = ifBody;

    public IStatement? ElseBody { get; } = elseBody;

    public override IEnumerable<object?> Start(EvaluatorVariablesRef context)
    {
        // With a false condition and no else branch, Choose gives null and the empty list stands
        // in, so there are no steps.
        foreach (object? step in Choose(ref context.Value)?.Start(context) ?? [])
        {
            yield return step;
        }
    }

    public override IBreakingStatement? Run(ref EvaluatorVariables? context) => Choose(ref context)?.Run(ref context);

    private IStatement? Choose(ref EvaluatorVariables? context) => Condition.IsTrue(ref context) ? IfBody : ElseBody;
}
