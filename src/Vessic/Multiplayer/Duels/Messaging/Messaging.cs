/*
 * Sends duel messages through the messaging service and sorts real-time ones into the inbox or the
 * sent box. Loading a box starts the listening, and the callback for real-time messages is
 * registered when the real-time connection reports itself open. An incoming message is parsed, has
 * its game address completed and is then added to the box that it names. A sent message is not
 * read back: once the backend confirms it, a local entry is built and added to the sent box.
 */
using GamePlay;
using Trellon.Util;

namespace Network;

/// <summary>Sends duel challenges and their answers, and holds the two message boxes, which real-time messages also fill.</summary>
public class Messaging
{
    public const int DuelVersion = 2;
    public const string InboxId = "inbox";
    public const string SentId = "sent";
    public const string ChallengeSentence = "Can you beat my score of {0} at {1} Hole {2}?";

    private readonly Dictionary<string, MessageBox> messageBoxes;
    private bool listening;

    public Messaging()
    {
        // The keys are the names that incoming entries carry in msgbox. Each box gets this object
        // so that its first load can start the listening.
        messageBoxes = new() { [InboxId] = new MessageBox(this, InboxId), [SentId] = new MessageBox(this, SentId) };
    }

    public MessageBox Inbox => messageBoxes[InboxId];

    public MessageBox Outbox => messageBoxes[SentId];

    public void StartListeningForMessages()
    {
        // The flag keeps repeated page loads from subscribing twice, which would register the
        // callback twice per connection.
        if (!BcwInit.Authenticated || listening)
        {
            return;
        }

        listening = true;
        // Only subscribes: registration waits for the event, and happens again each time it is
        // raised.
        BcwInit.RTTConnected += RegisterCallback;
    }

    public void StopListeningForMessages()
    {
        // Needs the login to be still in place; without it, the flag and the subscription stay as
        // they are.
        if (!BcwInit.Authenticated || !listening)
        {
            return;
        }

        listening = false;
        BcwInit.Bcw.RTTService?.DeregisterRTTMessagingCallback();
        BcwInit.RTTConnected -= RegisterCallback;
    }

    public void RegisterCallback() => BcwInit.Bcw.RTTService?.RegisterRTTMessagingCallback(MessageReceived);

    public void MessageReceived(string json)
    {
        // Stored before parsing, so the raw text is at hand for diagnosis even when the message
        // proves unreadable.
        GameChallengeMessageContent.LastRealTimeJson = json;
        try
        {
            var entry = PlainJson.Read<ResponseObject<DuelMessageItem>>(json)?.data ?? throw new FormatException("No entry in the message.");
            // Must come before AddMessage: listeners may open the typed content, which for a
            // challenge needs a usable gameUrl and is made only once. The raw JSON is passed
            // because the content class has no gameId field.
            entry.message.content.ExtractV3GameId(json);
            // An entry for any box other than these two is ignored without a warning.
            if (messageBoxes.TryGetValue(entry.msgbox, out var box))
            {
                box.AddMessage(entry);
            }
        }
        catch (Exception exception) when (exception is FormatException or System.Text.Json.JsonException or ArgumentException)
        {
            EngineLog.Warning($"Messaging.MessageReceived: dropped an unreadable message: {exception.Message}");
        }
    }

    public virtual void SendChallenge(
        IPlayer player, GameIdentifier gameId, string duelId, string holeName, int holeNumber, float score,
        Action<DuelMessageItem>? onSuccess, Action<BrainCloudFailureData>? onFailure)
    {
        // A missing address is treated as a caller's mistake: it throws at once and does not go
        // through onFailure.
        if (string.IsNullOrWhiteSpace(gameId.DownloadUrl))
        {
            throw new InvalidOperationException("Messaging.SendChallenge: trying to send a challenge with no DownloadUrl!");
        }

        // The invariant culture keeps the number format the same on every device; hole 7 of
        // "Pines" ends the sentence with "at Pines Hole 7?".
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ChallengeSentence, ScoreUtil.GetScoreString(score), holeName, holeNumber);
        var content = new DuelMessageContentContainer
        {
            duelVersion = DuelVersion,
            text = text,
            type = DuelMessageData.ChallengeType,
            challengerScore = score,
            gameUrl = gameId.DownloadUrl,
            duelId = duelId,
        };
        Send(player.ProfileId ?? "", content, text, DuelMessageData.ChallengeType, onSuccess, onFailure);
    }

    /// <summary>
    /// Answers the opponent's challenge, so the opponent's score goes out as the challenger's and
    /// the player's as the responder's. The content sent says "challengeResponse", while the local
    /// sent entry is given an empty text and the plain text type.
    /// </summary>
    public virtual void SendChallengeResponse(Duel duel, Action<DuelMessageItem>? onSuccess, Action<BrainCloudFailureData>? onFailure)
    {
        var content = new DuelMessageContentContainer
        {
            duelVersion = DuelVersion,
            type = DuelMessageData.ResponseType,
            duelId = duel.DuelID ?? "",
            challengerScore = duel.OpponentScore,
            responderScore = duel.PlayerScore,
            responderResult = duel.ResultType,
            gameUrl = duel.PlayerUrl ?? "",
        };
        Send(duel.OpponentUserID ?? "", content, "", DuelMessageData.TextType, onSuccess, onFailure);
    }

    public void OnSendMessageSuccess(
        string reply, string recipientId, string messageText, string messageType, Action<DuelMessageItem>? onSuccess, Action<BrainCloudFailureData>? onFailure)
    {
        try
        {
            // Only the id is taken from the reply, and a reply without one gives an empty id. The
            // times come from the local clock, and the entry starts as read because the player
            // wrote it.
            var msgId = System.Text.Json.Nodes.JsonNode.Parse(reply)?["data"]?["msgId"]?.GetValue<string>();
            long now = TimeUtil.CurrentTime;
            var entry = new DuelMessageItem
            {
                msgbox = SentId,
                msgId = msgId ?? "",
                mbCr = now,
                mbUp = now,
                msgCr = now,
                msgUp = now,
                msVer = 1,
                read = true,
                message = new DuelMessageData
                {
                    sentAt = TimeUtil.CurrentTime,
                    to = [recipientId],
                    content = new DuelMessageContentContainer { text = messageText, type = messageType },
                },
            };
            Outbox.AddMessage(entry);
            onSuccess?.Invoke(entry);
        }
        catch (Exception exception) when (exception is FormatException or System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            EngineLog.Warning($"Messaging.OnSendMessageSuccess: {exception.Message}");
            onFailure?.Invoke(BrainCloudFailureData.InvalidResponse);
        }
    }

    private static void Fail(Action<BrainCloudFailureData>? onFailure, string why) =>
        onFailure?.Invoke(BrainCloudFailureData.GenerateError(0, 0, why));

    /// <summary>
    /// The content is what goes to the backend; text and type serve only the local entry made on
    /// success. Without a messaging service, onFailure is called before this returns.
    /// </summary>
    private void Send(
        string recipientId, DuelMessageContentContainer content, string text, string type, Action<DuelMessageItem>? onSuccess, Action<BrainCloudFailureData>? onFailure)
    {
        if (BcwInit.Bcw.MessagingService is not { } service)
        {
            Fail(onFailure, "No message boxes.");
            return;
        }

        service.SendMessage(
            [recipientId], PlainJson.Write(content),
            (reply, _) => OnSendMessageSuccess(reply, recipientId, text, type, onSuccess, onFailure),
            BrainCloudCallbackUtil.GenericOnFailureCallback(onFailure));
    }
}
