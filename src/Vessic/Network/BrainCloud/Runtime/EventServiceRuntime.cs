/*
 * Asks the backend, through the wrapper, to delete one incoming event, whose id travels under the
 * key evId.
 */
using System.Text.Json.Nodes;
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The player's incoming events.</summary>
public class EventServiceRuntime(BackendWrapper wrapper) : IEventService
{
    public void DeleteIncomingEvent(string eventId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
        wrapper.Call("event/delete", new JsonObject { ["evId"] = eventId }, success, failure, cbObject);
}
