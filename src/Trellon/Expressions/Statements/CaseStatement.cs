namespace Trellon.Util.EXL.Statements;

/// <summary>One case of a switch; the default case has no label.</summary>
public sealed class CaseStatement(object? label, IStatement body) : AbstractStatement
{
    public object? Label { get; } = label;

    public bool IsDefault => Label is null;

    public IStatement Body { get; } = body;

    public override IEnumerable<object?> Start(EvaluatorVariablesRef context) => Body.Start(context);

    public override IBreakingStatement? Run(ref EvaluatorVariables? context) => Body.Run(ref context);
}
