using System.Collections;
using Trellon.Util.EXL.Parser;
using Trellon.Util.EXL.Statements;

namespace Trellon.Util;

/// <summary>A parsed program of the statement language. It may be run any number of times.</summary>
public sealed class EXLProgram(IStatement statement)
{
    /// <exception cref="StatementParserException">The text has a syntax error.</exception>
    public EXLProgram(string text)
        : this(StatementParser.ParseProgram(text))
    {
    }

    public IStatement Statement { get; } = statement;

    public void RunProgram(EvaluatorVariables? context = null) => Statement.Run(ref context);

    /// <summary>The program as a routine, which is suspended only by its wait statements.</summary>
    public IEnumerator CoroutineProgram(EvaluatorVariables? context = null) =>
        Statement.Start(new EvaluatorVariablesRef(context)).Where(WaitStatement.IsWait).GetEnumerator();
}
