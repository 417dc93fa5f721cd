/*
 * Wraps a parameterless delegate as a node, whose constancy rests on the flag alone.
 */
namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Calls a function without arguments.</summary>
public sealed class NullaryExpression<T>(Func<T> function, bool constant = true) : AbstractEvaluatorExpression<T>
{
    public override bool IsConstant => constant;

    public override T GetValue(ref EvaluatorVariables? context) => function();
}
