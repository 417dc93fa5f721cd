/*
 * Holds a join line's text and player name; answering false to ShouldTriggerFullRefresh keeps the
 * resulting reload to the member list.
 */
namespace Network.Chat;

/// <summary>The backend's line that a player joined.</summary>
public class JoinedClubhouseChatMessageContent(string? text, string? playerName) : ClubhouseChatMessageContent(text), IClubhouseModifyingChatMessageContent
{
    public string PlayerName { get; } = playerName ?? "";

    public override PositivityLevel Positivity => PositivityLevel.Positive;

    public virtual bool ShouldTriggerFullRefresh() => false;
}
