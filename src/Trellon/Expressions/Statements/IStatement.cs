using Trellon.Util.EXL.Statements;

namespace Trellon.Util;

/// <summary>A statement of a program, which can run at once or step by step.</summary>
public interface IStatement
{
    /// <summary>The steps of the statement. Each carries a wait instruction, a break or continue, or nothing.</summary>
    IEnumerable<object?> Start(EvaluatorVariablesRef context);

    /// <summary>Runs to the end, and gives the break or continue that cut the run short, if any.</summary>
    IBreakingStatement? Run(ref EvaluatorVariables? context);
}
