namespace DesignConsole;

// TODO(online-console): the ticket form, its attachments and the send through the support manager
/// <summary>Sends support tickets from the console.</summary>
public class SupportTicketScreen : PendingConsoleScreen
{
    public SupportTicketScreen(SaveGame saveGame)
        : base("Support Ticket")
    {
    }
}
