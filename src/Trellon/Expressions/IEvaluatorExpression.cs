namespace Trellon.Util;

/// <summary>A node of a parsed expression. Trees are immutable and are built and evaluated on the main thread.</summary>
public interface IEvaluatorExpression
{
    /// <summary>Whether the value depends on nothing that can change, so that it may be computed once.</summary>
    bool IsConstant { get; }

    object? GetValue(EvaluatorVariables? context = null);

    /// <summary>Evaluates with the caller's own variable, which receives the context that an assignment may create.</summary>
    object? GetValue(ref EvaluatorVariables? context);

    /// <summary>The type of the node's values; null only for a method call that has no target yet.</summary>
    Type? GetReturnType();

    /// <summary>An equivalent node with the constant parts already computed.</summary>
    IEvaluatorExpression Condense();
}
