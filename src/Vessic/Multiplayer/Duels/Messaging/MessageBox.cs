/*
 * Loads a page of entries from the messaging service, keeps it, and answers later requests from
 * that list until a refresh is forced. Requests made during a load add their callbacks to the
 * running one, and the reply, good or bad, answers them together. Real-time and sent messages come
 * in through AddMessage. Each entry, loaded or added, is adopted, so that its deletion also takes
 * it out of the list.
 */
namespace Network;

/// <summary>
/// The client's view of one message box: its entries, newest first, loaded one page at a time. Callers that ask while a
/// load runs share it.
/// </summary>
public class MessageBox(Messaging messaging, string messageBoxId)
{
    public const string MessageBoxIDReplaceKey = "%MESSAGEBOX_ID%";
    /// <summary>
    /// Asks for 30 entries, sorted by mbCr downwards; the token is replaced by the box's id before
    /// sending.
    /// </summary>
    public const string GetMessagesPageContextTemplate =
        "{\"pagination\":{\"rowsPerPage\":30},\"searchCriteria\":{\"msgbox\":\"%MESSAGEBOX_ID%\"},\"sortCriteria\":{\"mbCr\":-1}}";

    private readonly Messaging _messaging = messaging;
    private bool _loading;
    private List<DuelMessageItem>? _messages;
    private Action<List<DuelMessageItem>>? _onSuccessCallback;
    private Action<BrainCloudFailureData>? _onFailureCallback;

    public event Action<MessageBox, DuelMessageItem>? MessageReceived;

    public event Action<MessageBox, DuelMessageItem>? MessageDeleted;

    public string MessageBoxId { get; } = messageBoxId;

    public void GetMessages(Action<List<DuelMessageItem>>? onSuccess, Action<BrainCloudFailureData>? onFailure, bool forceRefresh = false)
    {
        if (_messages is not null && !forceRefresh)
        {
            // Hands out the box's own list, not a copy: later additions and deletions show in it,
            // and a caller that changes it changes the box.
            onSuccess?.Invoke(_messages);
            return;
        }

        if (!BcwInit.Authenticated || BcwInit.Bcw.MessagingService is not { } service)
        {
            // The empty list is not kept, so a call made after login still loads the page.
            onSuccess?.Invoke([]);
            return;
        }

        // Added before the loading check, so a caller that arrives during a load is answered by it
        // and no second request is sent.
        _onSuccessCallback += onSuccess;
        _onFailureCallback += onFailure;
        if (_loading)
        {
            return;
        }

        _loading = true;
        _messaging.StartListeningForMessages();
        var context = GetMessagesPageContextTemplate.Replace(MessageBoxIDReplaceKey, MessageBoxId, StringComparison.Ordinal);
        service.GetMessagesPage(context, (json, _) => LoadSuccess(json), (status, code, error, _) => LoadFail(status, code, error));
    }

    public void AddMessage(DuelMessageItem entry)
    {
        if (_messages is null)
        {
            _messages = [entry];
        }
        else
        {
            int index = _messages.FindIndex(other => other.message.sentAt >= entry.message.sentAt);
            _messages.Insert(index < 0 ? _messages.Count : index, entry);
        }

        Adopt(entry);
        MessageReceived?.Invoke(this, entry);
    }

    /// <summary>
    /// Counts within the list that GetMessages supplies, so the number covers the entries held here
    /// and not the whole box on the backend.
    /// </summary>
    public void GetUnreadMessageCount(Action<int> onSuccess, Action<BrainCloudFailureData>? onFailure) =>
        GetMessages(messages => onSuccess(messages.Count(message => !message.read)), onFailure);

    private void Adopt(DuelMessageItem entry)
    {
        entry._messaging = _messaging;
        entry.OnDeleted += OnMessageDeleted;
    }

    /// <summary>
    /// Ends the load and clears the callbacks before any of them runs. A callback that asks again,
    /// such as a retry after a failure, then starts a new load, and nobody is called twice.
    /// </summary>
    private (Action<List<DuelMessageItem>>?, Action<BrainCloudFailureData>?) TakeCallbacks()
    {
        _loading = false;
        var taken = (_onSuccessCallback, _onFailureCallback);
        (_onSuccessCallback, _onFailureCallback) = (null, null);
        return taken;
    }

    private void LoadSuccess(string json)
    {
        var (onSuccess, onFailure) = TakeCallbacks();
        GameChallengeMessageContent.LastPageJson = json;
        List<DuelMessageItem> messages;
        try
        {
            messages = PlainJson.Read<ResponseObject<GetMessagesPageResponse>>(json)?.data?.results.items ?? [];
            messages.ForEach(Adopt);
        }
        catch (Exception exception) when (exception is FormatException or System.Text.Json.JsonException or InvalidOperationException)
        {
            EngineLog.Warning($"MessageBox.LoadSuccess: an unreadable page of {MessageBoxId}: {exception.Message}");
            onFailure?.Invoke(BrainCloudFailureData.InvalidResponse);
            return;
        }

        // Reached only when the whole page was read and adopted; an unreadable page leaves the
        // earlier list in place.
        _messages = messages;
        onSuccess?.Invoke(messages);
    }

    private void LoadFail(int status, int code, string error)
    {
        var (_, onFailure) = TakeCallbacks();
        BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), onFailure);
    }

    private void OnMessageDeleted(DuelMessageItem entry)
    {
        // Removed before the event is raised, so listeners see the list without the entry.
        _messages?.Remove(entry);
        MessageDeleted?.Invoke(this, entry);
    }
}
