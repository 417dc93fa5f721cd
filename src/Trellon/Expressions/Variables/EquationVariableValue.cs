namespace Trellon.Util;

/// <summary>A variable that evaluates an expression each time it is read.</summary>
public sealed class EquationVariableValue(IEvaluatorExpression<double> expression, string sourceEquation) : VariableValue
{
    private readonly IEvaluatorExpression<double> tree = expression ?? throw new ArgumentNullException(nameof(expression));

    /// <summary>The value of an infix text: a constant when it folds to one, and NaN when it does not parse.</summary>
    public static VariableValue Parse(string equation)
    {
        IEvaluatorExpression<double> parsed = ExpressionParser.ParseInfixToExpression<double>(equation);
        return parsed.IsConstant ? new ConstantVariableValue(parsed.GetValue()) : new EquationVariableValue(parsed, equation);
    }

    public override double GetCurrentValue(EvaluatorVariables? secondaryContext) => tree.GetValue(secondaryContext);

    public override string ToString() => $"\"{sourceEquation}\"; {base.ToString()}";
}
