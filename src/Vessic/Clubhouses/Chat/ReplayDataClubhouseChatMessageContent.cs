using System.Text.Json.Nodes;

namespace Network.Chat;

/// <summary>A replay shared in the chat, or the hidden replay of a duel result that names its parent message.</summary>
public class ReplayDataClubhouseChatMessageContent(ClubhouseChatMessage.ClubhouseChatMessageContentContainer container) : ClubhouseChatMessageContent("")
{
    public const string UpdateMessage = "Upgrade to the latest version to see this replay.";

    private readonly bool _hidden = container.hidden;

    public string ParentId { get; } = container.parentId ?? "";

    public ReplayInfo ReplayInfo { get; } = Read(container.ri);

    public override PositivityLevel Positivity => _hidden ? PositivityLevel.Hidden : PositivityLevel.Neutral;

    public static string GenerateContent(string? parentMessageId, ReplayInfo replayInfo, bool hidden)
    {
        var content = new JsonObject
        {
            ["messageType"] = ClubhouseChatMessage.MessageType.ReplayDataV4,
            ["ri"] = replayInfo.ToShortString(),
        };
        if (!string.IsNullOrWhiteSpace(parentMessageId))
        {
            content["parentId"] = parentMessageId;
        }

        if (hidden)
        {
            content["hidden"] = true;
        }
        else
        {
            content["text"] = UpdateMessage;
        }

        return content.ToJsonString();
    }

    /// <summary>Another player wrote this text: one that cannot be read shows as no replay rather than breaking the chat.</summary>
    private static ReplayInfo Read(string? text)
    {
        try
        {
            return ReplayInfo.FromShortString(text);
        }
        catch (Exception exception) when (exception is FormatException or IndexOutOfRangeException or OverflowException)
        {
            EngineLog.Warning("Unreadable replay in a chat message: " + exception.Message);
            return new ReplayInfo();
        }
    }
}
