/*
 * Has the target evaluate the right side and store it, then converts what the target returns to
 * the result type.
 */
namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Stores a value in a target, which decides what the assignment itself gives.</summary>
public sealed class AssignmentExpression<TResult, TValue> : AbstractEvaluatorExpression<TResult>, IAssignmentExpression
{
    public AssignmentExpression(IEvaluatorAssignee lvalue, IEvaluatorExpression<TValue> rvalue)
    {
        LValue = lvalue;
        RValue = rvalue;
        // For a context value of another type, this builds a node whose constructor records the
        // new type for the name.
        LValue.SetAssignedType<TValue>();
    }

    public IEvaluatorAssignee LValue { get; }

    public IEvaluatorExpression<TValue> RValue { get; }

    /// <summary>
    /// Condense evaluates constant nodes while folding, which would perform the store then.
    /// </summary>
    public override bool IsConstant => false;

    public override TResult GetValue(ref EvaluatorVariables? context) =>
        StandardConversion.ToOrDefault(LValue.Assign(ref context, RValue), DefaultExpression<TResult>.GetDefaultValue());

    protected override IEvaluatorExpression<TResult> CreateNonConstant() =>
        new AssignmentExpression<TResult, TValue>((IEvaluatorAssignee)LValue.Condense(), RValue.Condense());
}
