using UserData;

namespace Vessic.Tools;

/// <summary>
/// Watches for the day's home tiles turning over while a challenge from one of them is under way: the clock passing local
/// midnight, on a trip away or in play, or the console resetting the tiles. The challenge's end then finds no tile to book
/// its attempt on and reports so, as the game is meant to; from then on that report is expected.
/// </summary>
internal sealed class TileDayWatch(GameDriver game)
{
    internal const string NoTileReport = "Unable to find the last attempted tile";

    private DateTime? _openAttemptsDayEnds;
    private bool _expected;

    private static SaveGame? Save => VessicSaveManager.Instance?.CurrentSaveGame;

    /// <summary>Before a move: when the day ends of the tile whose attempt is open, if one is.</summary>
    public void Before() =>
        _openAttemptsDayEnds = Save?.GameData.HomeScreenTileData is { LastUsedItem.Length: > 0 } tiles ? tiles.Expires : null;

    /// <summary>After a move: an attempt still open when its day ran out, or whose day was dealt afresh, ends unbooked.</summary>
    public void After()
    {
        if (_expected || _openAttemptsDayEnds is not { } ends || Save is not { } save)
        {
            return;
        }

        if (save.GameData.HomeScreenTileData.Expires != ends || save.HomeScreenTiles.HasExpired())
        {
            game.ExpectProblem(NoTileReport);
            _expected = true;
        }
    }
}
