using System.Text.Json.Nodes;

namespace Network.Chat;

/// <summary>The chat message that carries a replay, in its short text, for the clubhouse's members to watch.</summary>
public static class SharedReplayChatMessageContent
{
    public const string Type = "sharedReplay";

    public static string Write(ReplayInfo replay, string? parentMessageId, bool hidden) => new JsonObject
    {
        ["type"] = Type,
        ["replay"] = replay.ToShortString(),
        ["parentMsgId"] = parentMessageId,
        ["hidden"] = hidden,
    }.ToJsonString();
}
