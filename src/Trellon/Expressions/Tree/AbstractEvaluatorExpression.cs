namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>The base of the typed nodes: it supplies the untyped operations and the folding protocol.</summary>
public abstract class AbstractEvaluatorExpression<T> : IEvaluatorExpression<T>
{
    public abstract bool IsConstant { get; }

    public T GetValue(EvaluatorVariables? context = null) => GetValue(ref context);

    public abstract T GetValue(ref EvaluatorVariables? context);

    public Type GetReturnType() => typeof(T);

    public IEvaluatorExpression<T> Condense() => IsConstant ? CreateConstant(GetValue()) : CreateNonConstant();

    object? IEvaluatorExpression.GetValue(EvaluatorVariables? context) => GetValue(ref context);

    object? IEvaluatorExpression.GetValue(ref EvaluatorVariables? context) => GetValue(ref context);

    IEvaluatorExpression IEvaluatorExpression.Condense() => Condense();

    protected virtual IEvaluatorExpression<T> CreateConstant(T value) => new ConstantExpression<T>(value);

    /// <summary>The node with its operands folded.</summary>
    protected virtual IEvaluatorExpression<T> CreateNonConstant() => this;
}
