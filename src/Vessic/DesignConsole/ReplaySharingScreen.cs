namespace DesignConsole;

// TODO(online-console): replay texts, links and saved slots
/// <summary>Replay sharing.</summary>
public class ReplaySharingScreen : PendingConsoleScreen
{
    public ReplaySharingScreen(SaveGame saveGame)
        : base("Replay Sharing")
    {
    }
}
