namespace Network.Chat;

/// <summary>A content meant for no line of its own.</summary>
public class HiddenChatMessageContent() : ClubhouseChatMessageContent("")
{
    public override PositivityLevel Positivity => PositivityLevel.Hidden;
}
