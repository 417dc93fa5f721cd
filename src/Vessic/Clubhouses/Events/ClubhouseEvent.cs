namespace Network;

// TODO(events): loading events and sending points
/// <summary>A contest to which a clubhouse's members add points.</summary>
public class ClubhouseEvent
{
    /// <summary>Points that the design console adds to every clubhouse's shown points; 0 in play.</summary>
    public static int ExtraPoints { get; set; }

    public ClubhouseEventData Data { get; } = new();

    public ClubhouseEventMetadata Metadata { get; } = new();

    public virtual void AddPoints(int points, Action? success, Action<BrainCloudFailureData>? failure) =>
        failure?.Invoke(new BrainCloudFailureData(0, 0, "Not connected"));

    public IEnumerable<RewardData> GetAvailableRewards(Clubhouse clubhouse, ref int lastAwardedVersion) => [];
}
