using System.Text.Json.Nodes;

namespace Network.Chat;

/// <summary>The chat message that tells a clubhouse's members that its settings changed, so that they read them again.</summary>
public static class SettingsChangedChatMessageContent
{
    public const string Type = "settingsChanged";

    // TODO(chat): the other message contents, and the refresh that this one asks of the members' clubhouses
    public static string Write() => new JsonObject { ["type"] = Type }.ToJsonString();
}
