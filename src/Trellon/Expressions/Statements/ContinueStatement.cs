namespace Trellon.Util.EXL.Statements;

/// <summary>Skips to the next pass of the innermost loop.</summary>
public sealed class ContinueStatement : AbstractStatement, IBreakingStatement
{
    protected override IBreakingStatement SimpleEvaluate(ref EvaluatorVariables? context) => this;
}
