namespace Trellon.Ui;

/// <summary>Queues actions on any object or component, through a runner that is made on demand and removes itself.</summary>
public static class OrmelObjectActionRunnerAdditions
{
    public static ActionRunner GetActionRunner(this ISceneNode obj) =>
        obj.GetAll<ActionRunner>().FindLast(runner => !runner.Destroyed)
        ?? obj.SceneObject.Add(new ActionRunner { DisposeOnFinish = true });

    public static void AddAction(this ISceneNode obj, IAction? action, bool compositeWithLastAction = false) =>
        obj.GetActionRunner().AddAction(action, compositeWithLastAction);

    public static void AddAction(this ISceneNode obj, RunnableAction.DoAction? callback) =>
        obj.GetActionRunner().AddAction(new RunnableAction(callback));

    public static void AddWait(this ISceneNode obj, float duration) => obj.GetActionRunner().AddWait(duration);

    public static void AddBreakPoint(this ISceneNode obj) => obj.GetActionRunner().AddBreakPoint();
}
