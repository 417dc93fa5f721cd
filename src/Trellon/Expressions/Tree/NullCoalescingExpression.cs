namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>A variable's value when it is defined at all, else another value.</summary>
public sealed class NullCoalescingExpression(VariableExpression variable, IEvaluatorExpression<double> otherResult)
    : AbstractEvaluatorExpression<double>
{
    public override bool IsConstant => false;

    public override double GetValue(ref EvaluatorVariables? context) =>
        (variable.IsDefined(context) ? variable : otherResult).GetValue(ref context);

    protected override IEvaluatorExpression<double> CreateNonConstant() =>
        new NullCoalescingExpression(variable, otherResult.Condense());
}
