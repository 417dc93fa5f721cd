namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Adds to an assignable number, and gives its old value when postfix and its new one otherwise.</summary>
public sealed class IncrementExpression(IEvaluatorExpression<double> value, double amount, bool postfix)
    : AbstractEvaluatorExpression<double>, IAssignmentExpression
{
    private readonly IEvaluatorAssignee target = (IEvaluatorAssignee)value;

    public override bool IsConstant => false;

    public override double GetValue(ref EvaluatorVariables? context)
    {
        double before = value.GetValue(ref context);
        target.AssignDirect(ref context, before + amount);
        return postfix ? before : before + amount;
    }
}
