/*
 * Evaluates one typed operand and passes its value to a delegate.
 */
namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Applies a function to one operand.</summary>
public sealed class UnaryExpression<TArg, TResult>(Func<TArg, TResult> function, IEvaluatorExpression<TArg> arg, bool constant = true)
    : AbstractEvaluatorExpression<TResult>
{
    public IEvaluatorExpression<TArg> A { get; } = arg;

    /// <summary>Whether the function depends on its operand alone.</summary>
    public bool Constant { get; } = constant;

    public override bool IsConstant => Constant && A.IsConstant;

    public override TResult GetValue(ref EvaluatorVariables? context) => function(A.GetValue(ref context));

    /// <summary>
    /// Passing false makes the copy's IsConstant answer at once, without asking the operand again.
    /// </summary>
    protected override IEvaluatorExpression<TResult> CreateNonConstant() =>
        new UnaryExpression<TArg, TResult>(function, A.Condense(), constant: false);
}
