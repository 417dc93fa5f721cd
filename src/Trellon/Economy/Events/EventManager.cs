/*
 * Reads event definitions from the remote configuration, stores them in the save's EventData and
 * picks the one to present. BecomeCurrentGame subscribes to configuration updates, and each
 * successful one runs AddEventsFromConfig, which adds or replaces events, deletes the rest and
 * raises EventsUpdated. The choice is saved only as an ID. _currentEvent is a cached lookup of
 * that ID, which FindCurrentEvent must renew when the data or the ID changes.
 */
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Events;

/// <summary>Keeps a save game's events in step with remote configuration, and chooses the current one.</summary>
public class EventManager : IConfigOverrideHandler
{
    public const string EventConfigPrefix = "event_";

    private readonly ISaveGameBase _saveGame;
    private readonly ITimeSource _timeSource;
    private ConfigManager? _configManager;
    private Event? _currentEvent;

    public EventManager(ISaveGameBase saveGame, EventData? data, ITimeSource timeSource)
    {
        _saveGame = saveGame;
        _timeSource = timeSource;
        // Assigned through the property, so that the saved current event is looked up straight
        // away.
        Data = data;
    }

    public event Action? EventsUpdated;

    public EventData? Data
    {
        get;
        set
        {
            field = value;
            FindCurrentEvent();
        }
    }

    public string? CurrentEventID
    {
        get => Data?.CurrentEventID;
        set
        {
            Data?.CurrentEventID = value;
            FindCurrentEvent();
        }
    }

    /// <summary>
    /// OfType also drops null values, so callers need not check each event.
    /// </summary>
    public IEnumerable<Event> Events => Data?.Events.Values.OfType<Event>() ?? [];

    public Event? GetEventByID(string? id) => Events.FirstOrDefault(candidate => candidate.EventID == id);

    public bool IsUnlocked(Event promotion)
    {
        if (promotion.DisplayConditions.UnlockConditions is not { IsEmpty: false } condition)
        {
            return true;
        }

        // A fresh context, filled by this manager's save game, makes the condition judge that game
        // and not whichever one is current.
        var context = new EvaluatorVariables();
        _saveGame.AddToContext(context);
        return condition.GetValue<bool>(context);
    }

    /// <summary>
    /// More than a query: when no current event is found, GetCurrentEvent advances and so changes
    /// the saved ID.
    /// </summary>
    public bool EventInProgress() => GetCurrentEvent() is not null;

    /// <summary>
    /// An event that is found is returned even if it is completed or over. Moving on from it takes
    /// a call to Advance.
    /// </summary>
    public Event? GetCurrentEvent()
    {
        // Validation may have dropped the event since it was found.
        FindCurrentEvent();
        if (_currentEvent is null)
        {
            Advance();
        }

        return _currentEvent;
    }

    /// <summary>Makes the earliest event that can show and is not completed the current one.</summary>
    public bool Advance()
    {
        var now = _timeSource.Now;
        // MinBy gives null when nothing qualifies, which clears the saved ID and makes the result
        // false. Of events with equal start dates, the first one listed wins.
        var next = Events
            .Where(candidate => candidate.DisplayConditions?.CanShow(now) == true && !candidate.IsCompleted)
            .MinBy(candidate => candidate.DisplayConditions.StartDate);
        CurrentEventID = next?.EventID;
        return next is not null;
    }

    public void RemoveAllEvents()
    {
        Data?.ClearAllEvents();
        _currentEvent = null;
    }

    /// <summary>Stores the events that the configuration names, and deletes every other.</summary>
    public void AddEventsFromConfig(Dictionary<string, object?>? config)
    {
        if (config is null)
        {
            return;
        }

        if (Data is not { } data)
        {
            EngineLog.Info("No save game loaded yet, can't add events from config");
            return;
        }

        // Starts as a copy of the stored IDs, from which each accepted event is struck off. With a
        // and b stored and b and c configured, b is replaced, c is added and a is deleted. An
        // entry that cannot be read, or is old enough to delete, is not struck off, so its stored
        // event goes too.
        var stale = data.Events.Keys.ToList();
        foreach (var (id, members) in EventEntries(config))
        {
            if (stale.Contains(id))
            {
                EngineLog.Info($"Event '{id}' already exists, overwriting...");
            }

            if (ReadEvent(id, members) is { } promotion && !promotion.DisplayConditions.CanDelete(_timeSource.Now))
            {
                data.AddEvent(promotion);
                stale.Remove(id);
            }
        }

        stale.ForEach(data.DeleteEvent);
        // Replacing and deleting events can leave the cached one out of date, so it is looked up
        // again before listeners are told.
        FindCurrentEvent();
        EventsUpdated?.Invoke();
    }

    public void BecomeCurrentGame(ConfigManager configManager)
    {
        _configManager = configManager;
        configManager.SubscribeToRemoteConfigUpdates(this, applyLastFetch: true);
    }

    /// <summary>
    /// Does nothing if the game never became current.
    /// </summary>
    public void ResignCurrentGame() => _configManager?.UnsubscribeFromRemoteConfigUpdates(this);

    public void HandleSuccessfulConfigOverride(Dictionary<string, object?> otherConfig) => AddEventsFromConfig(otherConfig);

    public void HandleFailedConfigOverride()
    {
    }

    /// <summary>
    /// An entry counts when its key has text after the prefix and its value is an object:
    /// event_spring gives the ID spring, while event_ alone is skipped.
    /// </summary>
    private static IEnumerable<(string Id, Dictionary<string, object?> Members)> EventEntries(Dictionary<string, object?> config) =>
        from entry in config
        where entry.Key.Length > EventConfigPrefix.Length && entry.Key.StartsWith(EventConfigPrefix, StringComparison.Ordinal)
        where entry.Value is Dictionary<string, object?>
        select (entry.Key[EventConfigPrefix.Length..], (Dictionary<string, object?>)entry.Value!);

    private static Event? ReadEvent(string id, Dictionary<string, object?> members)
    {
        try
        {
            // The configuration key decides the ID, over any ID inside the entry, because AddEvent
            // stores the event under its EventID and the stale list is matched by this same ID.
            // This writes into the configuration's own dictionary.
            members[nameof(Event.EventID)] = id;
            var promotion = ReflectionDeserializer.DeserializeFromJSON<Event>(members.ToJson());
            if (promotion.Validate())
            {
                return promotion;
            }

            EngineLog.Assertion($"Failed to parse event with identifier '{id}'. Skipping...");
        }
        catch (Exception error)
        {
            // A broken entry costs only its own event: the error is logged, null is returned and
            // the caller goes on to the next entry.
            EngineLog.Exception(error);
            Log.CrashlyticsLogThrownException(error);
        }

        return null;
    }

    /// <summary>
    /// Gives null for no data, no ID, or an ID that is no longer stored.
    /// </summary>
    private void FindCurrentEvent() => _currentEvent = CurrentEventID is { } id ? Data?.Events.GetValueOrDefault(id) : null;
}
