using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Events;

/// <summary>A timed promotion, switched on by remote configuration and kept in the save with its completion count.</summary>
public class Event : ReflectionSerializable
{
    public EventDisplayConditions DisplayConditions = new();
    public EventDisplayInfo DisplayInfo = null!;
    public List<EventReward> Rewards = [];
    public string EventID = "";

    [Optional, TrivialValue(1)]
    public int MaxCompletions = 1;

    [Optional]
    public bool AllowMultipleCompletionsPerDay;

    /// <summary>Whether the prize-entry form follows a completion.</summary>
    [Optional, TrivialValue(true)]
    public bool ShowSubmitDialogAfterCompletion = true;

    [Optional]
    public int CompletedCount;

    static Event()
    {
        var earlier = ReflectionSerialization.GetDeserializer(typeof(Event));
        ReflectionSerialization.SetDeserializer(typeof(Event), (type, data) => earlier?.Invoke(type, data) ?? Read(data));
    }

    public static string CachedImageDirectory => Path.Combine(ApplicationUtils.PersistentDataPath, "PromoEventTileImages");

    /// <summary>The ID comes from a server, so it is escaped and cannot lead out of the folder.</summary>
    public string CachedImagePath => Path.Combine(CachedImageDirectory, $"PromoEventTileImage_{Uri.EscapeDataString(EventID)}.png");

    public bool IsCompleted => CompletedCount >= MaxCompletions;

    /// <summary>Takes over what only this device knows about the event.</summary>
    public void CopyLocalData(Event oldEvent) => CompletedCount = oldEvent.CompletedCount;

    private static Event Read(object? data)
    {
        var members = data as Dictionary<string, object?> ?? throw new InvalidCastException("An event must be an object.");
        var result = members.ContainsKey(ChallengeEvent.ChallengeConditionsKey) ? new ChallengeEvent() : new Event();
        ReflectionSerialization.Deserialize(result, new ReflectionDeserializer(members));
        return result;
    }
}
