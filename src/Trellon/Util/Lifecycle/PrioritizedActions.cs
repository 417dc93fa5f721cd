/*
 * Keeps one combined delegate per priority in a sorted list, so that RunAround calls the negative
 * priorities in ascending order, then the plain event, then the positive ones in ascending order.
 */
namespace Trellon.Util;

/// <summary>Actions that run before (negative priority) and after (positive priority) a plain event.</summary>
internal sealed class PrioritizedActions
{
    private readonly SortedList<int, Action?> actions = [];

    public void Add(Action action, int priority) => actions[priority] = actions.GetValueOrDefault(priority) + action;

    public void Remove(Action action, int priority) => actions[priority] = actions.GetValueOrDefault(priority) - action;

    public void RunAround(Action plainEvent)
    {
        Run(priority => priority < 0);
        plainEvent();
        Run(priority => priority > 0);
    }

    private void Run(Func<int, bool> isDue)
    {
        // The due keys are copied first, so an action may call Add or Remove during the run
        // without breaking the enumeration.
        foreach (var priority in actions.Keys.Where(isDue).ToList())
        {
            actions[priority].InvokeEach();
        }
    }
}
