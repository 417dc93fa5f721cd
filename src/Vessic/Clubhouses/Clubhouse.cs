namespace Network;

// TODO(clubhouses): joining one; until then the player has none
/// <summary>A team of players.</summary>
public class Clubhouse
{
    public static Clubhouse? CurrentClubhouse => null;

    public ClubhouseData Data { get; } = new();

    public void LoadClubhouseEvents(Action<List<ClubhouseEvent>>? success, Action<BrainCloudFailureData>? failure) => success?.Invoke([]);
}
