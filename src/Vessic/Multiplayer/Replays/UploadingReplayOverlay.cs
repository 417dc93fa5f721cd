namespace Network;

// TODO(replays): its two messages
/// <summary>Shown while a game that is to be kept as a replay is still on its way to the server.</summary>
public class UploadingReplayOverlay : OverlayController
{
    public void SetWaitingState()
    {
    }

    public void SetFailedState()
    {
    }
}
