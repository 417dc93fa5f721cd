namespace Trellon.Util.EXL.Statements;

/// <summary>The base of the statements. By default one is a single step that carries the result of evaluating it.</summary>
public abstract class AbstractStatement : IStatement
{
    public virtual IEnumerable<object?> Start(EvaluatorVariablesRef context)
    {
        yield return SimpleEvaluate(ref context.Value);
    }

    public virtual IBreakingStatement? Run(ref EvaluatorVariables? context) => SimpleEvaluate(ref context);

    protected virtual IBreakingStatement? SimpleEvaluate(ref EvaluatorVariables? context) => null;
}
