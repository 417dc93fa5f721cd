using Trellon.Support;

namespace DesignConsole;

public partial class SupportTicketScreen
{
    /// <summary>Keeps what the support manager would show the player, for the status screen to read; it shows nothing itself.</summary>
    public sealed class SupportTicketScreenStatusMessage : SupportStatusMessage
    {
        public string MessageTitle = "";
        public string MessageBody = "";
        public string ConfirmButtonText = "";

        public override SupportStatusMessage SetContents(string titleText, string bodyText, string button, Action? onClosed, bool affirmative)
        {
            MessageTitle = titleText;
            MessageBody = bodyText;
            ConfirmButtonText = button;
            return this;
        }

        public override void Show()
        {
        }
    }
}
