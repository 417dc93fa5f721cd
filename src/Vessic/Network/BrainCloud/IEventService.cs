/*
 * Lets callers delete one incoming event by id, answered through success or failure callbacks.
 */
using Platform.Backend;

namespace BrainCloudInterface;

/// <summary>The player's incoming events.</summary>
public interface IEventService
{
    void DeleteIncomingEvent(string eventId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null);
}
