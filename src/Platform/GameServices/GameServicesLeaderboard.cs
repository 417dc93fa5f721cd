namespace Platform.GameServices;

/// <summary>A leaderboard the game services keep: its id and the title their screens give it.</summary>
public sealed class GameServicesLeaderboard
{
    public string Id = "";
    public string Title = "";
}
