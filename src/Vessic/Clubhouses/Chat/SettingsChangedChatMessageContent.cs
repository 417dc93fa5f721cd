using System.Text.Json.Nodes;

namespace Network.Chat;

/// <summary>Tells the members online that the clubhouse's settings changed, so that their clubhouses read them again.</summary>
public class SettingsChangedChatMessageContent() : ClubhouseChatMessageContent(""), IClubhouseModifyingChatMessageContent
{
    public override PositivityLevel Positivity => PositivityLevel.Hidden;

    public static string GenerateContent() =>
        new JsonObject { ["messageType"] = ClubhouseChatMessage.MessageType.SettingsChanged, ["hidden"] = true }.ToJsonString();

    public virtual bool ShouldTriggerFullRefresh() => true;
}
