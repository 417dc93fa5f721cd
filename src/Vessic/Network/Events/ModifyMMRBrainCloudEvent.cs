/*
 * Carries a rating from an event payload into the save: Create checks the value, and Apply writes
 * it to the matchmaking manager and returns true, so the event counts as handled.
 */
using UserData;

namespace Network.Events;

/// <summary>Sets the player's matchmaking rating.</summary>
public class ModifyMMRBrainCloudEvent : AdminBrainCloudEvent
{
    public const string Type = "MODIFY_MMR";
    public const string NewMMRKey = "newMMR";

    public readonly int newMMR;

    /// <summary>
    /// Private, so outside code has to go through Create, where a rating of 0 gives null and 1
    /// passes.
    /// </summary>
    private ModifyMMRBrainCloudEvent(BrainCloudEventData data, int rating)
        : base(data) => newMMR = rating;

    /// <summary>None for a rating below 1.</summary>
    public static ModifyMMRBrainCloudEvent? Create(BrainCloudEventData data) =>
        data.PayloadInt(NewMMRKey) is >= 1 and var rating ? new ModifyMMRBrainCloudEvent(data, rating) : null;

    public override bool Apply(SaveGame saveGame)
    {
        saveGame.MatchmakingManager.MMR = newMMR;
        return true;
    }
}
