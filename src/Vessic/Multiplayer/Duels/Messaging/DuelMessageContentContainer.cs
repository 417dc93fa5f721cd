using UserData;

namespace Network;

/// <summary>
/// The content of every duel message, in the order that the JSON writes it: a challenge ("challenge") or the answer to one
/// ("challengeResponse"). Unset texts are written as empty texts.
/// </summary>
public class DuelMessageContentContainer
{
    public int duelVersion;
    public string subject = "";
    public string text = "";
    public string gameUrl = "";
    public string duelId = "";
    public string type = "";
    public float challengerScore;
    public float responderScore;
    public MatchResultType responderResult;

    private const string GameIdKey = "\"gameId\":";

    /// <summary>A real-time message may name the game as an object under "gameId": the address is then rebuilt from it.</summary>
    public void ExtractV3GameId(string raw)
    {
        if (!raw.Contains(GameIdKey, StringComparison.Ordinal))
        {
            return;
        }

        int start = raw.IndexOf(GameIdKey, StringComparison.Ordinal);
        int end = raw.IndexOf('}', start);
        if (start <= 0 || end <= start)
        {
            EngineLog.Assertion("ExtractV3GameId: the game id object is malformed");
        }

        int from = start + GameIdKey.Length;
        var gameId = PlainJson.Read<GameIdentifier>(raw[from..(end + 1)]) ?? throw new FormatException("No game id in the message.");
        gameUrl = AsyncMultiplayerClient.RebuildDownloadUrl(gameId);
    }
}
