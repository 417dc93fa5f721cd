namespace Network.Chat;

/// <summary>The backend's line that a join request was accepted, and by whom.</summary>
public class ApprovedClubhouseChatMessageContent(string? text, string? approver, string? playerName)
    : ClubhouseChatMessageContent(text), IClubhouseModifyingChatMessageContent
{
    public string Approver { get; } = approver ?? "";

    public string PlayerName { get; } = playerName ?? "";

    public override PositivityLevel Positivity => PositivityLevel.Positive;

    public virtual bool ShouldTriggerFullRefresh() => false;
}
