namespace Platform.GameServices;

/// <summary>The span of time a leaderboard read from the game services' client covers.</summary>
public enum GameServicesTimeSpan
{
    Daily = 1,
    Weekly = 2,
    AllTime = 3,
}
