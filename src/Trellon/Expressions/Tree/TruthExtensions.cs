namespace Trellon.Util.EXL.ExpressionTree;

/// <summary>Evaluates number nodes as conditions.</summary>
internal static class TruthExtensions
{
    public static bool IsTrue(this IEvaluatorExpression<double> node, ref EvaluatorVariables? context) =>
        NumberUtil.IsNonZero(node.GetValue(ref context));

    /// <summary>Without a context: for a node that is known to be constant.</summary>
    public static bool IsTrue(this IEvaluatorExpression<double> node) => NumberUtil.IsNonZero(node.GetValue());
}
