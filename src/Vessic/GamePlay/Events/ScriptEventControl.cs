namespace GamePlay;

// TODO(play): one delegate manager for each key, guarding handlers and deferring changes made during a run
/// <summary>Handlers by event, run in order of priority.</summary>
public class ScriptEventControl<T> where T : struct, Enum
{
    private readonly List<(T Key, Delegate Handler, DelegatePriority Priority)> entries = [];

    public void RegisterForEvent(T key, VodiDelegate handler, DelegatePriority priority) => entries.Add((key, handler, priority));
    public void RegisterForEvent(T key, VodiDelegateGameContext handler, DelegatePriority priority) => entries.Add((key, handler, priority));
    public void UnRegisterForEvent(T key, VodiDelegate handler) => Remove(key, handler);
    public void UnRegisterForEvent(T key, VodiDelegateGameContext handler) => Remove(key, handler);

    public void ExecuteEvent(T key, GameContext? context)
    {
        foreach (var entry in entries.Where(entry => entry.Key.Equals(key)).OrderByDescending(entry => entry.Priority))
        {
            (entry.Handler as VodiDelegate)?.Invoke();
            if (context != null)
            {
                (entry.Handler as VodiDelegateGameContext)?.Invoke(context);
            }
        }
    }

    private void Remove(T key, Delegate handler) => entries.RemoveAll(entry => entry.Key.Equals(key) && entry.Handler.Equals(handler));
}
