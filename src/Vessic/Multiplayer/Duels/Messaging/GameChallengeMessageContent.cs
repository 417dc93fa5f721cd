using Trellon.Util;

namespace Network;

/// <summary>A challenge: its text and the challenger's recorded game.</summary>
public class GameChallengeMessageContent : MessageContent
{
    public GameChallengeMessageContent(DuelMessageData message)
        : base(message.content)
    {
        var gameId = GameIdentifier.FromDownloadUrl(message.content.gameUrl, message.from.id);
        if (gameId is null)
        {
            Log.CrashlyticsLog(LastPageJson);
            Log.CrashlyticsLog(LastRealTimeJson);
            Log.CrashlyticsLog(PlainJson.Write(message));
            throw new InvalidOperationException("VESSIC-9004 - GameChallengeMessageContent: gameUrl is null!");
        }

        GameId = gameId;
    }

    /// <summary>The raw text of the last page of messages loaded, for diagnosis.</summary>
    public static string LastPageJson { get; set; } = "";

    /// <summary>The raw text of the last real-time message, for diagnosis.</summary>
    public static string LastRealTimeJson { get; set; } = "";

    public GameIdentifier GameId { get; }
}
