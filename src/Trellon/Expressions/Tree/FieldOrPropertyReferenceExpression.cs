namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>A member of a host object, reached with "->". Numeric and boolean members read as numbers.</summary>
public abstract class FieldOrPropertyReferenceExpression<TResult>(IEvaluatorExpression obj)
    : AbstractEvaluatorExpression<TResult>, IEvaluatorAssignee
{
    public IEvaluatorExpression ObjRef { get; } = obj;

    public override bool IsConstant => false;

    protected abstract bool IsWritable { get; }

    public override TResult GetValue(ref EvaluatorVariables? context) =>
        StandardConversion.To<TResult>(DoGetValue(ObjRef.GetValue(ref context)));

    // The type of an untyped context value is known only when it is read, so it gets the benefit of the doubt.
    public bool IsAssignableFrom(IEvaluatorExpression expression) =>
        IsWritable && (expression is ContextValueExpression<object> || typeof(TResult).IsAssignableFrom(expression.GetReturnType()));

    public object? Assign(ref EvaluatorVariables? context, IEvaluatorExpression expression)
    {
        object? value = expression.GetValue(ref context);
        AssignDirect(ref context, value);
        return StandardConversion.To<TResult>(value);
    }

    public void AssignDirect(ref EvaluatorVariables? context, object? value)
    {
        if (!IsWritable)
        {
            throw new InvalidOperationException("Expressions may not assign this member.");
        }

        object? target = ObjRef.GetValue(ref context);
        DoAssign(target, value);

        // A structure was read as a copy, so the change is lost unless the copy is stored back.
        if (target is ValueType && ObjRef is IEvaluatorAssignee owner)
        {
            owner.AssignDirect(ref context, target);
        }
    }

    public IEvaluatorAssignee SetAssignedType<TValue>() => this;

    protected abstract object? DoGetValue(object? target);

    protected abstract void DoAssign(object? target, object? value);
}
