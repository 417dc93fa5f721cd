namespace DesignConsole;

// TODO(online-console): the leaderboards and their entries
/// <summary>The leaderboards.</summary>
public class LeaderboardScreen : PendingConsoleScreen
{
    public LeaderboardScreen()
        : base("Leaderboards")
    {
    }
}
