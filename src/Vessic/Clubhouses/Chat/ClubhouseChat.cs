using System.Text.Json.Nodes;
using BrainCloudInterface;

namespace Network.Chat;

/// <summary>
/// The live chat room of one clubhouse: it joins the clubhouse's channel once the real-time link is up, hands the history
/// and every new message to its subscribers, sends the player's lines one at a time (each confirmed by its own echo), and
/// posts the game's prepared messages. The first subscriber starts it listening and the last one to leave stops it.
/// </summary>
public partial class ClubhouseChat
{
    public const int MaxMessageLength = 200;
    public const float MessageReceivedTimeout = 1.0f;

    /// <summary>Seconds that joining the channel again, after an echo did not come, may take before the line counts as unsent.</summary>
    public const float RejoinTimeout = 15;
    public const int HistorySize = 100;

    /// <summary>Seconds before a channel that could not be joined is tried again; the wait doubles while it keeps failing.</summary>
    public const float ReconnectSeconds = 5;
    public const float MaxReconnectSeconds = 60;

    private static int numberOfActiveChannels;

    private readonly Clubhouse clubhouse;
    private bool listening;
    private bool stoppingListening;
    private bool shutdown;
    private bool restartAfterStop;
    private HashSet<string>? collectedMessageIds;
    private readonly HashSet<string> shownMessageIds = [];
    private WaitingMessage? waitingForMessage;
    private int failedConnects;
    private object? reconnectReceipt;

    static ClubhouseChat()
    {
        Engine.Resetting += () =>
        {
            numberOfActiveChannels = 0;
            MessagesDeliveredInternal = null;
        };
    }

    public ClubhouseChat(Clubhouse clubhouse)
    {
        this.clubhouse = clubhouse;
    }

    /// <summary>Every batch of any channel, with its real-time flag; each listening chat picks its own.</summary>
    private static event Action<ClubhouseChatMessage[], bool>? MessagesDeliveredInternal;

    private event Action<bool, ClubhouseChatMessage[]>? MessagesReceivedInternal;

    /// <summary>The history (not real-time) and each new message (real-time). The first handler starts listening, the last stops it.</summary>
    public event Action<bool, ClubhouseChatMessage[]>? MessagesReceived
    {
        add
        {
            if (shutdown)
            {
                EngineLog.Error("Cannot subscribe to chat after it has been shutdown");
                return;
            }

            var first = MessagesReceivedInternal is null;
            MessagesReceivedInternal += value;
            if (first)
            {
                StartListening();
            }
        }

        remove
        {
            MessagesReceivedInternal -= value;
            if (MessagesReceivedInternal is null)
            {
                StopListening(restart: false);
            }
        }
    }

    public Clubhouse Clubhouse => clubhouse;

    /// <summary>Whether messages that change the clubhouse make it read itself again; off while the player is leaving.</summary>
    public bool MakeClubhouseCallbacks { get; set; } = true;

    public string ChannelId => (Backend.Client?.AppId ?? "") + ":gr:" + clubhouse.Data.groupId;

    private static IBcwControl Backend => BcwInit.Bcw;

    private static IChatService Service => Backend.ChatService ?? throw new InvalidOperationException("The backend link has not started.");

    /// <summary>Sends a line the player typed; exactly one of the handlers is called, once its echo is seen or it fails.</summary>
    public void SendMessage(string message, Action? onSuccess, Action<BrainCloudFailureData>? onFailure)
    {
        if (RefusalOf(message) is { } refusal)
        {
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.GenerateError(0, 0, refusal), onFailure);
            return;
        }

        ProfanityFilter.FilterString(message, filtered => Post(filtered, onSuccess, onFailure));
    }

    /// <summary>Posts content the game wrote, such as a shared replay; no echo is awaited and nothing is filtered.</summary>
    public void SendCustomMessage(string json, Action<string>? onSuccess, Action<BrainCloudFailureData>? onFailure, bool inRecordedHistory) =>
        Service.PostChatMessage(ChannelId, json, inRecordedHistory, (reply, _) => onSuccess?.Invoke(reply), BrainCloudCallbackUtil.GenericOnFailureCallback(onFailure));

    /// <summary>For the design console: contents that newer versions might send, shown or hidden as an older reader would.</summary>
    public void SendTestHiddenChatMessage()
    {
        string[] contents =
        [
            """{"messageType":"text","hidden":false,"text":"This is a visible test message"}""",
            """{"messageType":"some_test_type","hidden":true,"text":"This is a hidden test message"}""",
            """{"messageType":"text","hidden":true,"text":"This is a hidden test message"}""",
            """{"text":"This is a visible test message"}""",
        ];
        foreach (var content in contents)
        {
            Service.PostChatMessage(ChannelId, content, recordInHistory: false, null, null);
        }
    }

    /// <summary>Ends the chat for good: no more subscribers, sends or restarts.</summary>
    public void Shutdown()
    {
        FailWaitingMessage();
        MessagesReceivedInternal = null;
        StopListening(restart: false);
        shutdown = true;
    }

    private string? RefusalOf(string message)
    {
        if (shutdown)
        {
            return "Cannot send a message to chat after it has been shutdown";
        }

        if (stoppingListening)
        {
            return "Cannot send a message to chat while it is stopping";
        }

        if (!listening)
        {
            return "Cannot send a message to chat while not in the chat room";
        }

        if (waitingForMessage is not null)
        {
            return "Cannot send a message to chat while another message is being sent";
        }

        return string.IsNullOrWhiteSpace(message) || message.Length > MaxMessageLength ? "Invalid message" : null;
    }

    private void Post(string filtered, Action? onSuccess, Action<BrainCloudFailureData>? onFailure)
    {
        StartCollectingMessageIds();
        Service.PostChatMessage(ChannelId, filtered, null, recordInHistory: true, (reply, _) => Posted(reply, onSuccess, onFailure), (status, code, error, _) =>
        {
            StopCollectingMessageIds();
            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), onFailure);
        });
    }

    private void Posted(string reply, Action? onSuccess, Action<BrainCloudFailureData>? onFailure)
    {
        var collected = StopCollectingMessageIds();
        if (ParseObject(reply) is not { } root || root["data"] is not JsonObject data)
        {
            EngineLog.Error("Chat - the reply to a posted message could not be read: " + reply);
            onSuccess?.Invoke();
            return;
        }

        var id = data["msgId"] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
        if (id is not null && collected?.Contains(id) == true)
        {
            onSuccess?.Invoke();
            return;
        }

        waitingForMessage = new WaitingMessage(id ?? "", this, onSuccess, onFailure, MessageReceivedTimeout);
    }

    private static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private void StartCollectingMessageIds() => collectedMessageIds = [];

    private HashSet<string>? StopCollectingMessageIds()
    {
        var collected = collectedMessageIds;
        collectedMessageIds = null;
        return collected;
    }

    private void FailWaitingMessage()
    {
        var waiting = waitingForMessage;
        waitingForMessage = null;
        waiting?.StopWaiting(received: false);
    }
}
