/*
 * Keeps a capped list of uploaded games in the save. RecordGame puts the new game at index 0 and
 * cuts the tail, so index order is also age order.
 */
using Network;
using Trellon.Saving;

namespace UserData;

/// <summary>The last games that the player uploaded, newest first.</summary>
public class UploadHistoryData : ReflectionSerializable
{
    public const int HistoryLength = 30;

    [Optional]
    public List<HistoricData>? History;

    public void RecordGame(GameIdentifier playerGame, GameIdentifier? opponentGame, MatchResultType matchResult)
    {
        History ??= [];
        History.Insert(0, new HistoricData { PlayerGame = playerGame, OpponentGame = opponentGame, MatchResult = matchResult });
        // With 30 entries held, an insert makes 31 and RemoveRange(30, 1) drops the oldest one.
        if (History.Count > HistoryLength)
        {
            History.RemoveRange(HistoryLength, History.Count - HistoryLength);
        }
    }

    public class HistoricData : ReflectionSerializable
    {
        public GameIdentifier PlayerGame = new();

        [Optional]
        public GameIdentifier? OpponentGame;

        public MatchResultType MatchResult;
    }
}
