using UserData;

namespace Network.Events;

/// <summary>An incoming event that changes the player's game.</summary>
public interface IBrainCloudEvent
{
    bool Validate(string anonymousId);

    /// <returns>True when the event is handled and may be deleted.</returns>
    bool Apply(SaveGame saveGame);
}
