namespace Platform.GameServices;

/// <summary>An achievement as the game services describe it, the same for every player.</summary>
public sealed class GameServicesAchievementDescription
{
    public string Id = "";
    public string Title = "";
    public string AchievedDescription = "";
    public string UnachievedDescription = "";
    public int Points;
}
