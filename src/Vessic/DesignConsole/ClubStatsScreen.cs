namespace DesignConsole;

// TODO(tuning): the club's stats and surface penalties edited while playing
/// <summary>The stats of the club in use.</summary>
public class ClubStatsScreen : PendingConsoleScreen
{
    public ClubStatsScreen()
        : base("Club Stats")
    {
    }
}
