namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Negates a number.</summary>
public sealed class SignExpression(IEvaluatorExpression<double> arg) : AbstractEvaluatorExpression<double>
{
    public override bool IsConstant => arg.IsConstant;

    /// <summary>Applies the sign written on a token; it means nothing to an operand that is not a number.</summary>
    public static IEvaluatorExpression WithSign(IEvaluatorExpression arg, int sign) =>
        sign < 1 && arg is IEvaluatorExpression<double> number ? new SignExpression(number) : arg;

    public override double GetValue(ref EvaluatorVariables? context) => -arg.GetValue(ref context);

    protected override IEvaluatorExpression<double> CreateNonConstant() => new SignExpression(arg.Condense());
}
