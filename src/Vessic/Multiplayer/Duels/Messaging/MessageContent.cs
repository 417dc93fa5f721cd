namespace Network;

/// <summary>What a message says, read from its content.</summary>
public class MessageContent(DuelMessageContentContainer container)
{
    public string Text { get; } = container.text;

    public string Subject { get; } = string.IsNullOrWhiteSpace(container.subject) ? container.text : container.subject;
}
