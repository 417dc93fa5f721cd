using BrainCloudInterface;
using Trellon.Util;

namespace Network.Chat;

/// <summary>Joining and leaving the channel, and handing each batch that arrives to this chat's subscribers.</summary>
public partial class ClubhouseChat
{
    private static IRTTService? RealTime => Backend.RTTService;

    /// <summary>A live message: one chat message under "data".</summary>
    private static void ChatMessageReceived(string json)
    {
        try
        {
            var reply = PlainJson.Read<RealTimeReply>(json);
            if (reply?.data is { } message)
            {
                MessagesDeliveredInternal?.Invoke([message], true);
            }
        }
        catch (Exception unreadable) when (unreadable is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            EngineLog.Warning("Chat - a live message could not be read: " + unreadable.Message);
        }
        catch (Exception failure)
        {
            // A listener that fails leaves the link and the other listeners as they were.
            EngineLog.Exception(failure, "Chat - a live message");
        }
    }

    /// <summary>The history that connecting the channel answers with, oldest first.</summary>
    private static void ChatMessagesReceived(string json)
    {
        try
        {
            var reply = PlainJson.Read<HistoryReply>(json);
            if (reply is { status: 200, data.messages: { } messages })
            {
                MessagesDeliveredInternal?.Invoke(messages, false);
            }
        }
        catch (Exception unreadable) when (unreadable is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            EngineLog.Warning("Chat - the channel's history could not be read: " + unreadable.Message);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure, "Chat - the channel's history");
        }
    }

    private void StartListening()
    {
        if (stoppingListening)
        {
            restartAfterStop = true;
            return;
        }

        if (listening)
        {
            return;
        }

        listening = true;
        MessagesDeliveredInternal += CheckAndPost;
        if (numberOfActiveChannels++ == 0)
        {
            BcwInit.RTTConnected += ChannelConnect;
        }
    }

    private void ChannelConnect()
    {
        RealTime?.RegisterRTTChatCallback(ChatMessageReceived);
        Service.ChannelConnect(ChannelId, HistorySize, (reply, _) =>
        {
            failedConnects = 0;
            ChatMessagesReceived(reply);
        }, (status, code, error, _) =>
        {
            FailWaitingMessage();
            BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, code, error), null);
            MessagesDeliveredInternal -= CheckAndPost;
            ReconnectLater();
            if (code == Clubhouse.NotInGroup)
            {
                clubhouse.ChannelRefused();
            }
        });
    }

    /// <summary>
    /// A channel that could not be joined leaves the room deaf, and its screen waiting for a history: it is joined again a
    /// little later, and later still each time it fails again, while someone listens.
    /// </summary>
    private void ReconnectLater()
    {
        if (BcwInit.IsKillSwitchEnabled || !listening)
        {
            return;
        }

        var seconds = Math.Min(MaxReconnectSeconds, ReconnectSeconds * (1 << Math.Min(failedConnects, 4)));
        failedConnects++;
        ThreadingUtil.Instance.CancelRunLater(reconnectReceipt);
        reconnectReceipt = ThreadingUtil.Instance.RunLater(Reconnect, seconds);
    }

    // The channel was never joined, so there is nothing to leave first: leaving would fail too while the network is down,
    // and a failed leave gives up listening for good.
    private void Reconnect()
    {
        reconnectReceipt = null;
        if (!listening || stoppingListening || shutdown)
        {
            return;
        }

        MessagesDeliveredInternal -= CheckAndPost;
        MessagesDeliveredInternal += CheckAndPost;
        ChannelConnect();
    }

    private void CheckAndPost(ClubhouseChatMessage[] messages, bool realtime)
    {
        var channel = ChannelId;
        var ours = messages.Count(message => message.chId == channel);
        if (ours == 0 && messages.Length > 0)
        {
            return;
        }

        collectedMessageIds?.UnionWith(messages.Select(message => message.msgId));
        if (waitingForMessage is { } waiting && messages.Any(message => message.msgId == waiting.MsgId))
        {
            waitingForMessage = null;
            waiting.StopWaiting(received: true);
        }
        else if (!realtime)
        {
            waitingForMessage?.HistoryArrived();
        }

        var kept = NotShownYet(ours == messages.Length ? messages : [.. messages.Where(message => message.chId == channel)], realtime);
        if (realtime && kept.Length == 0)
        {
            return;
        }

        MessagesReceivedInternal?.Invoke(realtime, kept);
        if (MakeClubhouseCallbacks && realtime && kept.Any(message => message.Content is IClubhouseModifyingChatMessageContent))
        {
            clubhouse.ModifyingChatMessageReceived(kept);
        }
    }

    /// <summary>
    /// A history replaces what was shown; a live line already shown is passed over. Where the services run as several
    /// processes, a line's push travels through their database and may reach a player after the history that holds it.
    /// </summary>
    private ClubhouseChatMessage[] NotShownYet(ClubhouseChatMessage[] messages, bool realtime)
    {
        if (!realtime)
        {
            shownMessageIds.Clear();
            shownMessageIds.UnionWith(messages.Select(message => message.msgId).Where(id => id.Length > 0));
            return messages;
        }

        List<ClubhouseChatMessage> fresh = [];
        foreach (var message in messages)
        {
            if (message.msgId.Length == 0 || shownMessageIds.Add(message.msgId))
            {
                fresh.Add(message);
            }
        }

        return fresh.Count == messages.Length ? messages : [.. fresh];
    }

    private void StopListening(bool restart)
    {
        if (listening && !stoppingListening)
        {
            restartAfterStop = restart;
            stoppingListening = true;
            StoppedListening();
            Service.ChannelDisconnect(ChannelId, (_, _) => CheckRestartAfterStop(), (_, code, _, _) =>
            {
                restartAfterStop = false;
                if (code != 40603)
                {
                    stoppingListening = false;
                }
            });
            return;
        }

        restartAfterStop = restartAfterStop && restart;
    }

    private void StoppedListening()
    {
        stoppingListening = false;
        if (!listening)
        {
            return;
        }

        if (--numberOfActiveChannels == 0)
        {
            RealTime?.DeregisterRTTChatCallback();
            BcwInit.RTTConnected -= ChannelConnect;
        }

        MessagesDeliveredInternal -= CheckAndPost;
        listening = false;
        ThreadingUtil.Instance.CancelRunLater(reconnectReceipt);
        reconnectReceipt = null;
    }

    private void CheckRestartAfterStop()
    {
        if (restartAfterStop && !shutdown)
        {
            restartAfterStop = false;
            StartListening();
        }
    }

    /// <summary>The shape of a live chat push.</summary>
    public sealed class RealTimeReply
    {
        public int status;
        public ClubhouseChatMessage? data;
    }

    /// <summary>The shape of the reply to connecting a channel.</summary>
    public sealed class HistoryReply
    {
        public int status;
        public MessageList? data;
    }

    /// <summary>The messages of a history reply.</summary>
    public class MessageList
    {
        public ClubhouseChatMessage[]? messages;
    }
}
