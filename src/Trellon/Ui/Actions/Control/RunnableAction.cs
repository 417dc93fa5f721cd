namespace Trellon.Ui;

/// <summary>A callback after a delay; with no callback, a plain wait.</summary>
public class RunnableAction(RunnableAction.DoAction? action, float duration = 0) : AbstractRunnableAction(duration)
{
    public delegate void DoAction();

    protected override void Run() => action?.Invoke();
}
