/*
 * Runs statements in order, at once or step by step, and hands the break or continue that stopped
 * it to its caller, which decides what that ends.
 */
namespace Trellon.Util.EXL.Statements;

/// <summary>Runs statements in order, until one of them breaks or continues.</summary>
public sealed class BlockStatement(IEnumerable<IStatement> statements) : AbstractStatement
{
    public IReadOnlyList<IStatement> Statements { get; } = [.. statements];

    public override IEnumerable<object?> Start(EvaluatorVariablesRef context)
    {
        // SelectMany is lazy, so a later statement is not started until the steps before it have
        // been consumed.
        foreach (object? step in Statements.SelectMany(statement => statement.Start(context)))
        {
            yield return step;
            if (step is IBreakingStatement)
            {
                yield break;
            }
        }
    }

    public override IBreakingStatement? Run(ref EvaluatorVariables? context)
    {
        foreach (IStatement statement in Statements)
        {
            if (statement.Run(ref context) is { } breaking)
            {
                return breaking;
            }
        }

        return null;
    }
}
