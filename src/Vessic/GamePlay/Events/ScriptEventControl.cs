/*
 * Gives each enum value its own VodiDelegateManager, created at the first registration and kept
 * from then on. Registering, removing and executing find the manager by key and pass the work to
 * it, so the order of handlers, their exceptions and changes made during a run follow its rules.
 */
namespace GamePlay;

/// <summary>A list of handlers for each event of a kind. It never drops a handler by itself.</summary>
public class ScriptEventControl<T> where T : struct, Enum
{
    private readonly Dictionary<T, VodiDelegateManager> EventDelegates = [];

    public void RegisterForEvent(T key, VodiDelegate handler, DelegatePriority priority) =>
        ManagerFor(key).Register(handler, priority);

    public void RegisterForEvent(T key, VodiDelegateGameContext handler, DelegatePriority priority) =>
        ManagerFor(key).Register(handler, priority);

    /// <summary>
    /// A key that was never registered for has no manager, and the call does nothing.
    /// </summary>
    public void UnRegisterForEvent(T key, VodiDelegate handler) => EventDelegates.GetValueOrDefault(key)?.UnRegister(handler);

    public void UnRegisterForEvent(T key, VodiDelegateGameContext handler) =>
        EventDelegates.GetValueOrDefault(key)?.UnRegister(handler);

    /// <summary>Without a game, the handlers that take one are skipped.</summary>
    public void ExecuteEvent(T key, GameContext? context)
    {
        if (!EventDelegates.TryGetValue(key, out VodiDelegateManager? manager))
        {
            return;
        }

        if (context == null)
        {
            manager.Execute();
        }
        else
        {
            manager.Execute(context);
        }
    }

    private VodiDelegateManager ManagerFor(T key)
    {
        if (!EventDelegates.TryGetValue(key, out VodiDelegateManager? manager))
        {
            // Only registering creates a manager; removing and executing leave the dictionary as
            // it is.
            EventDelegates[key] = manager = new VodiDelegateManager();
        }

        return manager;
    }
}
