namespace Trellon.Util;

/// <summary>A node that can be the target of an assignment or an increment.</summary>
public interface IEvaluatorAssignee : IEvaluatorExpression
{
    bool IsAssignableFrom(IEvaluatorExpression expression);

    /// <summary>Evaluates the expression, stores its value and gives the value of the assignment.</summary>
    object? Assign(ref EvaluatorVariables? context, IEvaluatorExpression expression);

    void AssignDirect(ref EvaluatorVariables? context, object? value);

    /// <summary>Announces the type that will be assigned, and gives the target to use for it.</summary>
    IEvaluatorAssignee SetAssignedType<TValue>();
}
