/*
 * Evaluates three typed operands and passes their values to a delegate.
 */
namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Applies a function to three operands, which are all evaluated, in order.</summary>
public sealed class TernaryExpression<TArg1, TArg2, TArg3, TResult>(
    Func<TArg1, TArg2, TArg3, TResult> function,
    IEvaluatorExpression<TArg1> argA,
    IEvaluatorExpression<TArg2> argB,
    IEvaluatorExpression<TArg3> argC,
    bool constant = true) : AbstractEvaluatorExpression<TResult>
{
    public override bool IsConstant => constant && argA.IsConstant && argB.IsConstant && argC.IsConstant;

    /// <summary>
    /// C# evaluates arguments from left to right, and all share one context, so argB sees what argA
    /// assigns.
    /// </summary>
    public override TResult GetValue(ref EvaluatorVariables? context) =>
        function(argA.GetValue(ref context), argB.GetValue(ref context), argC.GetValue(ref context));

    /// <summary>
    /// The flag is kept, so the copy can still be constant if its condensed operands are.
    /// </summary>
    protected override IEvaluatorExpression<TResult> CreateNonConstant() =>
        new TernaryExpression<TArg1, TArg2, TArg3, TResult>(function, argA.Condense(), argB.Condense(), argC.Condense(), constant);
}
