namespace Network;

// TODO(versus): the searches, and the running event
/// <summary>Finds recorded games to play against.</summary>
public class GameFinder
{
    public static bool OverrideEventId { get; set; }

    public static string? TestEventId { get; set; }

    public static string? CurrentEventId => OverrideEventId ? TestEventId : null;
}
