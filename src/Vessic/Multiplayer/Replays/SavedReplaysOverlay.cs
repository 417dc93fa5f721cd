namespace Network;

// TODO(replays): the slots; give its template and the uploading overlay's to the results screen, which then offers to save
/// <summary>The player's saved replays.</summary>
public class SavedReplaysOverlay : OverlayController
{
    [Transient]
    public GameIdentifier? pendingGameId;

    public static bool CanDoReplays { get; set; } = true;

    public void UpdateDisplay(bool canPlay)
    {
    }
}
