namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Applies a function to two operands, which are both evaluated, left first.</summary>
public sealed class BinaryExpression<TArg1, TArg2, TResult>(
    Func<TArg1, TArg2, TResult> function, IEvaluatorExpression<TArg1> argA, IEvaluatorExpression<TArg2> argB, bool constant = true)
    : AbstractEvaluatorExpression<TResult>
{
    public IEvaluatorExpression<TArg1> A { get; } = argA;

    public IEvaluatorExpression<TArg2> B { get; } = argB;

    /// <summary>Whether the function depends on its operands alone.</summary>
    public bool Constant { get; } = constant;

    public override bool IsConstant => Constant && A.IsConstant && B.IsConstant;

    public override TResult GetValue(ref EvaluatorVariables? context) =>
        function(A.GetValue(ref context), B.GetValue(ref context));

    protected override IEvaluatorExpression<TResult> CreateNonConstant() =>
        new BinaryExpression<TArg1, TArg2, TResult>(function, A.Condense(), B.Condense(), constant: false);
}
