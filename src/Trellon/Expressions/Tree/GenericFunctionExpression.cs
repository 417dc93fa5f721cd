/*
 * Gives the untyped result of FunctionExpression a static type; CreateNode closes it over the
 * chosen result type, so T equals ReturnType.
 */
namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>The typed form of the general call node.</summary>
public sealed class GenericFunctionExpression<T> : FunctionExpression, IEvaluatorExpression<T>
{
    internal GenericFunctionExpression(Callable callable, bool constant, IEvaluatorExpression[] args, IEvaluatorExpression? target)
        : base(callable, constant, args, typeof(T), target)
    {
    }

    public new T GetValue(EvaluatorVariables? context = null) => GetValue(ref context);

    public new T GetValue(ref EvaluatorVariables? context) => (T)base.GetValue(ref context)!;

    /// <summary>
    /// The cast holds because both outcomes of the base method are nodes closed over ReturnType.
    /// </summary>
    public new IEvaluatorExpression<T> Condense() => (IEvaluatorExpression<T>)base.Condense();
}
