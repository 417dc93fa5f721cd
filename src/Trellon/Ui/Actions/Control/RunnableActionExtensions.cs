namespace Trellon.Ui;

/// <summary>Follows an action with a callback or a pause.</summary>
public static class RunnableActionExtensions
{
    public static SequenceAction ThenRun(this IAction? first, RunnableAction.DoAction? action) =>
        first.Then(new RunnableAction(action));

    public static SequenceAction ThenWait(this IAction? first, float waitTime) => first.Then(new RunnableAction(null, waitTime));
}
