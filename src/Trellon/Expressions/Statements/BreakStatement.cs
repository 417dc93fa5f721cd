namespace Trellon.Util.EXL.Statements;

/// <summary>Leaves one or more enclosing loops or switches.</summary>
public sealed class BreakStatement(int breakCount = 1) : AbstractStatement, IBreakingStatement
{
    public int BreakCount { get; } = breakCount;

    /// <summary>What remains of the break once it has left one level.</summary>
    public BreakStatement? Reduced => BreakCount > 1 ? new BreakStatement(BreakCount - 1) : null;

    protected override IBreakingStatement SimpleEvaluate(ref EvaluatorVariables? context) => this;
}
