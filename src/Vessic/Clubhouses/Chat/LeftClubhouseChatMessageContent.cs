/*
 * Holds a leave line's text and player name; like a join, it asks for the member list only, but
 * counts as negative.
 */
namespace Network.Chat;

/// <summary>The backend's line that a player left.</summary>
public class LeftClubhouseChatMessageContent(string? text, string? playerName) : ClubhouseChatMessageContent(text), IClubhouseModifyingChatMessageContent
{
    public string PlayerName { get; } = playerName ?? "";

    public override PositivityLevel Positivity => PositivityLevel.Negative;

    public virtual bool ShouldTriggerFullRefresh() => false;
}
