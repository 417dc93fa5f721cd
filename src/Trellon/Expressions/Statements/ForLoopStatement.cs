namespace Trellon.Util.EXL.Statements;

/// <summary>A loop with a statement that runs before it and one that runs after each pass.</summary>
public sealed class ForLoopStatement : LoopStatement
{
    public ForLoopStatement(IStatement? initializer, IEvaluatorExpression<double> condition, IStatement? update, IStatement body)
        : base("for", condition, body)
    {
        Initializer = initializer;
        Update = update;
    }
}
