namespace Trellon.Util;

/// <summary>An expression node whose values are of type <typeparamref name="T"/>, and are passed on without boxing.</summary>
public interface IEvaluatorExpression<T> : IEvaluatorExpression
{
    new T GetValue(EvaluatorVariables? context = null);

    new T GetValue(ref EvaluatorVariables? context);

    new IEvaluatorExpression<T> Condense();
}
