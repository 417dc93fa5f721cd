namespace Network;

/// <summary>One message: when and by whom it was sent, to whom, and its duel content.</summary>
public class DuelMessageData
{
    public const string ChallengeType = "challenge";
    public const string ResponseType = "challengeResponse";
    public const string TextType = "text";

    public long sentAt;
    public MessageSource from;
    public string[] to = [];
    public DuelMessageContentContainer content = new();

    private MessageContent? loadedContent;

    /// <summary>The typed view of the content, made once: a challenge, or plain text.</summary>
    public MessageContent Content => loadedContent ??= (string.IsNullOrEmpty(content.type) ? TextType : content.type) == ChallengeType
        ? new GameChallengeMessageContent(this)
        : new MessageContent(content);
}
