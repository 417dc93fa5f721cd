namespace Network;

// TODO(clubhouses): recording statistics
/// <summary>The player's lifetime statistics.</summary>
public class StatisticsManager
{
    public StatisticsManager(SaveGame saveGame)
    {
    }

    public void RecordStroke(IBallFlight flight)
    {
    }

    public void UploadSummaryFriendData(Action? success, Action<BrainCloudFailureData>? failure) => success?.Invoke();

    public void RecordMatchStart(GameType gameType)
    {
    }

    public void RecordMatchResult(GameContext context, bool wasForfeit)
    {
    }
}
