/*
 * Update and Finish call the evaluator on first need and keep its action until Rewind drops it; a
 * null result is not kept, completes the step at once and is asked for again next time.
 */
namespace Trellon.Ui;

/// <summary>An action that is not built until its turn comes.</summary>
public class LazyAction(LazyAction.ActionEvaluator evaluator) : IAction
{
    private IAction? innerAction;

    public delegate IAction? ActionEvaluator();

    public float Duration => innerAction?.Duration ?? 0;

    public float Elapsed => innerAction?.Elapsed ?? 0;

    public bool Update(float dt) => Build()?.Update(dt) ?? true;

    public void Finish() => Build()?.Finish();

    public void Rewind()
    {
        innerAction?.Rewind();
        innerAction = null;
    }

    private IAction? Build() => innerAction ??= evaluator();
}
