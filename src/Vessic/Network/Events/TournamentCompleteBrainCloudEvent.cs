using UserData;

namespace Network.Events;

/// <summary>Says that a tournament has ended; the tournament screens find out for themselves.</summary>
public class TournamentCompleteBrainCloudEvent(BrainCloudEventData data) : AdminBrainCloudEvent(data)
{
    public const string Type = "SYSTEM_TOURNAMENT_COMPLETE";

    public override bool Apply(SaveGame saveGame) => true;
}
