/*
 * Holds the recorded opponents' games and finds the lowest and highest MMR among them.
 */
using Network;

namespace GamePlay;

/// <summary>The recorded games played against.</summary>
public class GameContextVersusInfo(AsyncGame[] opponentGames, bool canChangeOpponentNames)
{
    public AsyncGame[] OpponentGames => opponentGames;

    public bool CanChangeOpponentNames => canChangeOpponentNames;

    /// <summary>Both are -1 when there are no games.</summary>
    public void GetHighAndLowMMR(out int low, out int high)
    {
        // Here -1 also marks a bound not yet set, so the first rating fills both: 1200, 900, 1500
        // end as 900 and 1500.
        low = high = -1;
        foreach (int mmr in OpponentGames.Select(game => game.PlayerInfo.MMR))
        {
            low = low < 0 || mmr < low ? mmr : low;
            high = high < 0 || mmr > high ? mmr : high;
        }
    }

    /// <summary>
    /// Null without games; on a tie, the earliest wins.
    /// </summary>
    public AsyncGame? GetHighestMMRGame() => OpponentGames.MaxBy(game => game.PlayerInfo.MMR);

    /// <summary>
    /// Compares game IDs in order and ignores the renaming flag.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is GameContextVersusInfo other
        && OpponentGames.Select(game => game.GameId).SequenceEqual(other.OpponentGames.Select(game => game.GameId));

    public override int GetHashCode() => throw new NotImplementedException();
}
