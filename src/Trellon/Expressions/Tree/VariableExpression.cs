namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>
/// A number variable. It is read from the evaluation context or else the shared one, and written only to the former.
/// </summary>
public sealed class VariableExpression(string name) : AbstractEvaluatorExpression<double>, IEvaluatorAssignee
{
    public string VariableName { get; } = name;

    public override bool IsConstant => EvaluatorVariables.Instance.IsVariableConstant(VariableName);

    public bool IsDefined(EvaluatorVariables? context) => OwnerIn(context).HasVariable(VariableName);

    public override double GetValue(ref EvaluatorVariables? context) => OwnerIn(context).GetValue(VariableName, context);

    public bool IsAssignableFrom(IEvaluatorExpression expression) =>
        expression is IEvaluatorExpression<double> or IEvaluatorExpression<string>;

    public object Assign(ref EvaluatorVariables? context, IEvaluatorExpression expression)
    {
        object? value = expression.GetValue(ref context);
        AssignDirect(ref context, value);
        return value switch
        {
            double number => number,
            string => 0.0,
            _ => double.NaN,
        };
    }

    /// <summary>Stores a number as it is, and a text as an equation that is evaluated at each read.</summary>
    public void AssignDirect(ref EvaluatorVariables? context, object? value)
    {
        context ??= [];
        if (value is double number)
        {
            context.SetVariable(VariableName, number);
        }
        else if (value is string equation)
        {
            context.SetVariable(VariableName, EquationVariableValue.Parse(equation));
        }
    }

    public IEvaluatorAssignee SetAssignedType<TValue>() => this;

    private EvaluatorVariables OwnerIn(EvaluatorVariables? context) =>
        context is not null && context.HasVariable(VariableName) ? context : EvaluatorVariables.Instance;
}
