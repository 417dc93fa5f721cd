namespace Network;

/// <summary>The reply to a page request: the request's context and the page.</summary>
public class GetMessagesPageResponse
{
    public string context = "";
    public GetMessagesPageResult results = new();
}
