/*
 * Routes incoming links from listeners through processors to callbacks. Arrival in the menu starts
 * the listeners; a link they report runs through LinkReceivedAsync, and the first processor to
 * claim it ends the search. Its flags then invoke whatever is registered under the same name,
 * ignoring case. Callbacks have to be registered before a link arrives, because flags without one
 * are dropped and not kept for later.
 */
using GamePlay;
using Menu;
using Trellon.Saving;
using Trellon.Util;

namespace Network;

/// <summary>
/// Gathers the links that open the game, lets the processors try each in order of priority, and hands the flags of the first
/// that takes it to the callbacks registered for them. Listening starts on the first arrival in the main menu.
/// </summary>
public class DynamicLinksService
{
    /// <summary>
    /// Keys are lower-case flag names. A value turns null once its last callback is removed, while
    /// the key stays.
    /// </summary>
    private readonly Dictionary<string, Action<string>?> registeredCallbacks = [];
    private readonly List<DynamicLinksListener> listeners;
    private readonly List<DynamicLinksProcessor> processors;
    private readonly DynamicLinksGenerator generator;

    public DynamicLinksService(
        IEnumerable<DynamicLinksListener> listeners, IEnumerable<DynamicLinksProcessor> processors, DynamicLinksGenerator generator, TransitionControl transitionControl)
    {
        this.listeners = [.. listeners];
        // Highest priority first; processors of equal priority keep the order in which they were
        // supplied.
        this.processors = [.. processors.OrderByDescending(processor => processor.Priority)];
        this.generator = generator;
        // The event can come again with later returns to the menu; the listeners ignore a repeated
        // start themselves.
        transitionControl.Events.RegisterForEvent(TransitionEvents.SceneEvent.TransitionToMenuComplete, StartListening, DelegatePriority.Medium);
    }

    public void StartListening()
    {
        foreach (var listener in listeners)
        {
            listener.StartListening(link => LinkReceivedAsync(link).FireAndForget());
        }
    }

    public async Task LinkReceivedAsync(string link)
    {
        // A recovery link is the recovery manager's, which hears of every link too.
        if (link.StartsWith(RecoveryManager.DefaultRecoveryURLFormat, StringComparison.Ordinal))
        {
            return;
        }

        foreach (var processor in processors)
        {
            var result = await processor.RetrieveAndProcessLinkDataAsync(link);
            if (result.Handled)
            {
                // A duplicate still ends the search, so it neither runs callbacks again nor
                // reaches the exception below.
                if (!result.Duplicate)
                {
                    TriggerCallbacks(result.Data);
                }

                return;
            }
        }

        throw new InvalidOperationException("unable to handle link: " + link);
    }

    /// <summary>
    /// Callbacks for one flag add up and run in order of registration; registering the same one
    /// twice runs it twice. A null flag is stored under the empty name.
    /// </summary>
    public void RegisterCallback(string? flag, Action<string> callback)
    {
        var key = (flag ?? "").ToLowerInvariant();
        registeredCallbacks[key] = registeredCallbacks.GetValueOrDefault(key) + callback;
        EngineLog.Info("Dynamic link callback registered for flag: " + flag);
    }

    /// <summary>
    /// Removes one registration of the callback; an unknown flag or callback changes nothing.
    /// </summary>
    public void UnRegisterCallback(string? flag, Action<string> callback)
    {
        var key = (flag ?? "").ToLowerInvariant();
        if (registeredCallbacks.TryGetValue(key, out var callbacks))
        {
            registeredCallbacks[key] = callbacks - callback;
        }

        EngineLog.Info("Dynamic link callback un registered for flag: " + flag);
    }

    public Task<string> CreateLinkAsync(Dictionary<string, string> flags, string title, string description, string imageUrl, string tag) =>
        generator.CreateLinkAsync(flags, title, description, imageUrl, tag);

    private void TriggerCallbacks(Dictionary<string, string> data)
    {
        foreach (var (flag, value) in data)
        {
            registeredCallbacks.GetValueOrDefault(flag.ToLowerInvariant())?.Invoke(value);
        }
    }
}
