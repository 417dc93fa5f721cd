namespace Network;

/// <summary>One page of a message box.</summary>
public class GetMessagesPageResult
{
    public int count;
    public int page;
    public List<DuelMessageItem> items = [];
}
