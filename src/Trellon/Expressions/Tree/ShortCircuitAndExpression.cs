namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Logical and: the right operand is evaluated only when the left one is true.</summary>
public sealed class ShortCircuitAndExpression(IEvaluatorExpression<double> argA, IEvaluatorExpression<double> argB)
    : AbstractEvaluatorExpression<double>
{
    public override bool IsConstant => argA.IsConstant && (!argA.IsTrue() || argB.IsConstant);

    public override double GetValue(ref EvaluatorVariables? context) =>
        NumberUtil.FromBoolean(argA.IsTrue(ref context) && argB.IsTrue(ref context));
}
