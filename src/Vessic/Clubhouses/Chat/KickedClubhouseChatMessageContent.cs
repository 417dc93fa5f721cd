namespace Network.Chat;

/// <summary>The backend's line that a member was removed, and by whom.</summary>
public class KickedClubhouseChatMessageContent(string? text, string? kickerName, string? kickeeName)
    : ClubhouseChatMessageContent(text), IClubhouseModifyingChatMessageContent
{
    public string KickerName { get; } = kickerName ?? "";

    public string KickeeName { get; } = kickeeName ?? "";

    public override PositivityLevel Positivity => PositivityLevel.Negative;

    public virtual bool ShouldTriggerFullRefresh() => false;
}
