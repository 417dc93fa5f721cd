/*
 * Gives a value fixed at construction, whatever the context.
 */
namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>A fixed value.</summary>
public class ConstantExpression<T>(T value) : AbstractEvaluatorExpression<T>
{
    public T Value { get; } = value;

    public override bool IsConstant => true;

    public override T GetValue(ref EvaluatorVariables? context) => Value;

    /// <summary>
    /// Folding keeps this node, so a DefaultExpression stays one.
    /// </summary>
    protected override IEvaluatorExpression<T> CreateConstant(T value) => this;
}
