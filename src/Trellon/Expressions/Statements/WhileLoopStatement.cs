namespace Trellon.Util.EXL.Statements;

/// <summary>Repeats its body while a condition holds.</summary>
public sealed class WhileLoopStatement(IEvaluatorExpression<double> condition, IStatement body)
    : LoopStatement("while", condition, body);
