namespace DesignConsole;

// TODO(tuning): every club of the catalogue put into the hand on the hole
/// <summary>Puts any club into the hand while playing.</summary>
public class PickClubScreen : PendingConsoleScreen
{
    public PickClubScreen()
        : base("Pick Club")
    {
    }
}
