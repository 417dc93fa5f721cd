namespace Network.Chat;

/// <summary>A content after which the members' clubhouses read themselves again: wholly, or only their members.</summary>
public interface IClubhouseModifyingChatMessageContent
{
    bool ShouldTriggerFullRefresh();
}
