namespace Network;

// TODO(duels): the inbox; nothing is ever unread
/// <summary>Counts the duels that wait for the player.</summary>
public class DuelsUnreadMessagingViewModel
{
    public event Action? UnreadMessagesUpdated;

    public int UnreadCount => 0;

    public void ReportUpdate() => UnreadMessagesUpdated?.Invoke();
}
