namespace Network.Chat;

/// <summary>The backend's line that a player asks to join: the clubhouse reads its requests again, so that those who answer them see it.</summary>
public class JoinRequestClubhouseChatMessageContent(string? text, string? playerName) : ClubhouseChatMessageContent(text), IClubhouseModifyingChatMessageContent
{
    public string PlayerName { get; } = playerName ?? "";

    public virtual bool ShouldTriggerFullRefresh() => false;
}
