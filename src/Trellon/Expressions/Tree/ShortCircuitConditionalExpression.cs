/*
 * Chooses between two nodes of one type by a numeric condition.
 */
namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Evaluates only the branch that its condition selects.</summary>
public sealed class ShortCircuitConditionalExpression<TArg>(
    IEvaluatorExpression<double> condition, IEvaluatorExpression<TArg> argA, IEvaluatorExpression<TArg> argB)
    : AbstractEvaluatorExpression<TArg>
{
    /// <summary>
    /// The untaken branch does not count: with condition 1, a constant argA suffices even if argB
    /// reads a variable.
    /// </summary>
    public override bool IsConstant => condition.IsConstant && (condition.IsTrue() ? argA : argB).IsConstant;

    public override TArg GetValue(ref EvaluatorVariables? context) =>
        (condition.IsTrue(ref context) ? argA : argB).GetValue(ref context);
}
