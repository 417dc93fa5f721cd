/*
 * Repeats a body while a condition holds, either at once through Run or step by step through
 * Start. Both run the initializer once, then test the condition, check the pass count, run the
 * body and run the update. A break ends the loop and passes on what is left of it; a continue only
 * ends the current pass, so the update still runs.
 */
using Trellon.Util.EXL.ExpressionTree;

namespace Trellon.Util.EXL.Statements;

/// <summary>
/// What while and for loops share. A loop that goes on too long without waiting fails rather than hang the game.
/// </summary>
public abstract class LoopStatement(string keyword, IEvaluatorExpression<double> condition, IStatement body) : AbstractStatement
{
    public const int MaximumLoopRepetitionsOutsideCoroutine = 1000;
    public const int MaximumLoopRepetitionsWithoutWait = 100_000;

    public IStatement? Initializer { get; protected init; }

    public IEvaluatorExpression<double> Condition { get; } = condition;

    public IStatement? Update { get; protected init; }

    public IStatement Body { get; } = body;

    public override IEnumerable<object?> Start(EvaluatorVariablesRef context)
    {
        Initializer?.Run(ref context.Value);
        for (int passes = 0; Condition.IsTrue(ref context.Value); passes++)
        {
            CheckPasses(passes, MaximumLoopRepetitionsWithoutWait, "without a wait");
            foreach (object? step in Body.Start(context))
            {
                if (step is BreakStatement breaking)
                {
                    yield return breaking.Reduced;
                    yield break;
                }

                // A continue stops here: passed on, it would also end the block around the loop.
                if (WaitStatement.IsWait(step))
                {
                    // The increment follows, so the next pass counts as 1 and the limit covers
                    // only the passes since the last wait.
                    passes = 0;
                    yield return step;
                }
            }

            Update?.Run(ref context.Value);
        }
    }

    public override IBreakingStatement? Run(ref EvaluatorVariables? context)
    {
        Initializer?.Run(ref context);
        for (int passes = 0; Condition.IsTrue(ref context); passes++)
        {
            CheckPasses(passes, MaximumLoopRepetitionsOutsideCoroutine, "outside of coroutine");
            if (Body.Run(ref context) is BreakStatement breaking)
            {
                // A plain break leaves null here, while a break of 2 leaves a break of 1 for the
                // next loop or switch outside.
                return breaking.Reduced;
            }

            Update?.Run(ref context);
        }

        return null;
    }

    private void CheckPasses(int passes, int limit, string circumstance)
    {
        // Passes count from 0: with a limit of 1000, a thousand bodies run and the next one throws
        // before it starts.
        if (passes >= limit)
        {
            throw new TimeoutException($"Exceeded maximum repetitions in {keyword} loop ({limit}) {circumstance}");
        }
    }
}
