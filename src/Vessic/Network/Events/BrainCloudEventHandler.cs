using System.Text.Json.Nodes;
using BrainCloudInterface;
using UserData;

namespace Network.Events;

/// <summary>Turns the player's incoming events into changes of the save, and deletes those that are finished with.</summary>
public class BrainCloudEventHandler
{
    private readonly Dictionary<string, Func<BrainCloudEventData, IBrainCloudEvent?>> _eventConstructors = [];

    public BrainCloudEventHandler()
    {
        RegisterEventHandler(ModifyMMRBrainCloudEvent.Type, ModifyMMRBrainCloudEvent.Create);
        RegisterEventHandler(TournamentCompleteBrainCloudEvent.Type, data => new TournamentCompleteBrainCloudEvent(data));
    }

    public void RegisterEventHandler(string type, Func<BrainCloudEventData, IBrainCloudEvent?> constructor) => _eventConstructors[type] = constructor;

    /// <returns>True when the event is finished with and may be deleted on the backend.</returns>
    public bool HandleBcEvent(string anonymousId, BrainCloudEventData data, SaveGame saveGame)
    {
        if (string.IsNullOrEmpty(data.eventType))
        {
            EngineLog.Warning("No event type found for event with data " + data.PayloadJson);
            return false;
        }

        var description = $"{data.eventType} with data {data.PayloadJson}";
        if (!_eventConstructors.TryGetValue(data.eventType, out var constructor))
        {
            EngineLog.Warning("No constructor found for event of type " + description);
            return false;
        }

        if (constructor(data) is not { } backendEvent)
        {
            EngineLog.Warning("Unable to construct event of type " + description);
            return false;
        }

        if (!backendEvent.Validate(anonymousId))
        {
            EngineLog.Warning($"Unable to validate event of type {description} from {data.fromPlayerId}");
            return true;
        }

        return backendEvent.Apply(saveGame);
    }

    /// <summary>Handles the events of an authentication reply in order; what is finished with is deleted on the backend.</summary>
    public void ProcessEvents(JsonArray events, SaveGame saveGame, IBcwControl backend)
    {
        var anonymousId = backend.GetStoredAnonymousId() ?? "";
        foreach (var element in events.OfType<JsonObject>())
        {
            var data = BrainCloudEventData.From(element);
            if (HandleBcEvent(anonymousId, data, saveGame))
            {
                backend.EventService?.DeleteIncomingEvent(data.evId ?? "", null, null);
            }
            else
            {
                EngineLog.Warning("Unable to handle event " + data.eventType);
            }
        }
    }
}
