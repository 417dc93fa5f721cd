namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Logical or: the right operand is evaluated only when the left one is false.</summary>
public sealed class ShortCircuitOrExpression(IEvaluatorExpression<double> argA, IEvaluatorExpression<double> argB)
    : AbstractEvaluatorExpression<double>
{
    public override bool IsConstant => argA.IsConstant && (argA.IsTrue() || argB.IsConstant);

    public override double GetValue(ref EvaluatorVariables? context) =>
        NumberUtil.FromBoolean(argA.IsTrue(ref context) || argB.IsTrue(ref context));
}
