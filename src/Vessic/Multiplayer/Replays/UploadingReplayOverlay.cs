using Menu;
using Ormel.UI;
using RedaRuzaRavi;

namespace Network;

/// <summary>Shown while a game that is to be kept as a replay is still on its way to the server, or when it never got there.</summary>
public class UploadingReplayOverlay : OverlayController
{
    public SceneObject WaitingMessage = null!;
    public SceneObject FailedMessage = null!;
    public Label FailedMessageText = null!;

    public void SetWaitingState()
    {
        WaitingMessage.SetActive(true);
        FailedMessage.SetActive(false);
    }

    public void SetFailedState()
    {
        WaitingMessage.SetActive(false);
        FailedMessage.SetActive(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        string configured = VideDizora.Instance.ConfigurableDialogs.ReplayUploadErrorMessage;
        if (!string.IsNullOrWhiteSpace(configured))
        {
            FailedMessageText.Text = configured;
        }
    }
}
