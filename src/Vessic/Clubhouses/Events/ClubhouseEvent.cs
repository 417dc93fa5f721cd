namespace Network;

// TODO(clubhouses): loading events and sending points
/// <summary>A contest to which a clubhouse's members add points.</summary>
public class ClubhouseEvent
{
    public ClubhouseEventData Data { get; } = new();

    public ClubhouseEventMetadata Metadata { get; } = new();

    public virtual void AddPoints(int points, Action? success, Action<BrainCloudFailureData>? failure) =>
        failure?.Invoke(new BrainCloudFailureData(0, 0, "Not connected"));

    public IEnumerable<RewardData> GetAvailableRewards(Clubhouse clubhouse, ref int lastAwardedVersion) => [];
}
