using Trellon.Events;
using Trellon.Util;

namespace Trellon.Saving;

/// <summary>The saved promotional events.</summary>
public class EventData : ReflectionSerializable
{
    /// <summary>Older saves kept challenge events under this key. It is read but never written.</summary>
    public const string ChallengeEventsKey = "ChallengeEvents";

    public Dictionary<string, Event> Events = [];

    [Optional]
    public string? CurrentEventID;

    public static void DeleteCachedImage(Event? promotion)
    {
        if (promotion is null || !File.Exists(promotion.CachedImagePath))
        {
            return;
        }

        try
        {
            File.Delete(promotion.CachedImagePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // This runs while a save is validated, and a picture left behind is no reason to refuse the save.
            EngineLog.Warning($"Could not delete the image of event '{promotion.EventID}': {error.Message}");
        }
    }

    /// <summary>Replaces a stored event of the same ID, keeping its completion count.</summary>
    public void AddEvent(Event promotion)
    {
        if (Events.GetValueOrDefault(promotion.EventID) is { } old)
        {
            promotion.CopyLocalData(old);
        }

        Events[promotion.EventID] = promotion;
    }

    public void Complete(string eventID) => Events.GetValueOrDefault(eventID)?.CompletedCount += 1;

    public void DeleteEvent(string eventID)
    {
        Events.Remove(eventID, out var promotion);
        DeleteCachedImage(promotion);
        if (CurrentEventID == eventID)
        {
            CurrentEventID = null;
        }
    }

    public void ClearAllEvents() => Events.Clear();

    public void DeleteOldEvents() => DeleteWhere(promotion => promotion?.DisplayConditions?.CanDelete(GameTime.Now) != false);

    public override bool Validate()
    {
        Events ??= [];
        DeleteOldEvents();

        // An event whose reward or course has left the catalogue must not take the whole save with it.
        DeleteWhere(promotion => !promotion!.Validate());
        return base.Validate();
    }

    public override void Deserialize(IDeserializer deserializer)
    {
        base.Deserialize(deserializer);
        var older = deserializer.Deserialize(ChallengeEventsKey, typeof(Dictionary<string, ChallengeEvent>));
        foreach (var (id, challenge) in older as Dictionary<string, ChallengeEvent> ?? [])
        {
            Events[id] = challenge;
        }
    }

    public override IEnumerable<string> GetKnownKeys() => [.. base.GetKnownKeys(), ChallengeEventsKey];

    private void DeleteWhere(Func<Event?, bool> isUnwanted)
    {
        foreach (var (id, _) in Events.Where(entry => isUnwanted(entry.Value)).ToArray())
        {
            DeleteEvent(id);
        }
    }
}
