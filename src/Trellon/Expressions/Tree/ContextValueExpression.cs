/*
 * Reads a named value from the given context, or from the shared instance when the context is null
 * or lacks the name. Writes go to the given context, so a stored name hides the shared one from
 * later reads there.
 */
namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>An object that the context holds under a name starting with "$".</summary>
public sealed class ContextValueExpression<T> : AbstractEvaluatorExpression<T>, IEvaluatorAssignee
{
    /// <summary>Also gives the name this type for the rest of the parse.</summary>
    public ContextValueExpression(string name)
    {
        VariableName = name;
        ExpressionParser.SetSuspectedContextValueType(name, typeof(T));
    }

    public string VariableName { get; }

    public override bool IsConstant => false;

    public override T GetValue(ref EvaluatorVariables? context)
    {
        EvaluatorVariables owner = context is not null && context.HasContextValue(VariableName)
            ? context
            : EvaluatorVariables.Instance;
        return owner.GetContextValue<T>(VariableName)!;
    }

    public bool IsAssignableFrom(IEvaluatorExpression expression) => true;

    public object? Assign(ref EvaluatorVariables? context, IEvaluatorExpression expression)
    {
        object? value = expression.GetValue(ref context);
        AssignDirect(ref context, value);
        return value;
    }

    /// <summary>
    /// A null context is created here and handed back through the reference, so later statements
    /// see the value.
    /// </summary>
    public void AssignDirect(ref EvaluatorVariables? context, object? value) =>
        (context ??= []).SetContextValue(VariableName, value);

    /// <summary>
    /// The type is fixed per node, so another type needs a new node for the same name.
    /// </summary>
    public IEvaluatorAssignee SetAssignedType<TValue>() =>
        typeof(TValue) == typeof(T) ? this : new ContextValueExpression<TValue>(VariableName);
}
