/*
 * Evaluates an expression and drops its value; it reports no break, so the statements after it go
 * on.
 */
namespace Trellon.Util.EXL.Statements;

/// <summary>Evaluates an expression for its effects.</summary>
public sealed class ExpressionStatement(IEvaluatorExpression expression) : AbstractStatement
{
    public IEvaluatorExpression Expression { get; } = expression;

    public override IEnumerable<object?> Start(EvaluatorVariablesRef context)
    {
        // Evaluated when the steps are enumerated, not when Start is called.
        SimpleEvaluate(ref context.Value);
        yield break;
    }

    protected override IBreakingStatement? SimpleEvaluate(ref EvaluatorVariables? context)
    {
        Expression.GetValue(ref context);
        return null;
    }
}
