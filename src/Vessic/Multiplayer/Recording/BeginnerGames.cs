/*
 * Presents a fixed table of level and date pairs as a read-only list of game identifiers. The
 * indexer derives the ids from the position and builds a new identifier at each access;
 * enumeration goes through the indexer too, so nothing is cached and a caller may change what it
 * receives without touching the table.
 */
using System.Collections;
using Network;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace RedaRuzaRavi;

/// <summary>The weak recorded games that the server keeps for a newcomer's first matches.</summary>
public class BeginnerGames : IReadOnlyList<GameIdentifier>
{
    private const int ConfigVersion = 1;

    private static readonly (string LevelId, string SubmittedDate)[] Entries =
    [
        ("Mossbend_15:7", "2022-02-14T20:39:44.428Z"),
        ("Mossbend_2:7", "2022-02-14T20:45:30.445Z"),
        ("Mossbend_5:7", "2022-02-14T20:51:42.889Z"),
        ("Mossbend_0_1:7", "2022-02-14T20:59:52.72Z"),
        ("Mossbend_3:8", "2022-02-14T21:06:07.943Z"),
        ("Mossbend_0_1:6", "2022-02-14T21:27:54.508Z"),
        ("Mossbend_1:8", "2022-02-14T21:31:35.099Z"),
        ("Mossbend_4:7", "2022-02-14T21:35:56.117Z"),
    ];

    public int Count => Entries.Length;

    public GameIdentifier this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            // Index 0 gives a last group of 000000000001, and the game's and user's ids differ
            // only in their prefix. Inserting or reordering entries therefore gives existing ids
            // to other levels.
            string gameId = $"b0000000-0000-4000-8000-{index + 1:D12}";
            string userId = $"b1000000-0000-4000-8000-{index + 1:D12}";
            var (levelId, submittedDate) = Entries[index];
            var game = new GameIdentifier(gameId, userId, "", levelId, submittedDate, ConfigVersion, BallSimulator.Version);
            // This comes last because the address is built from the finished identifier.
            game.DownloadUrl = AsyncMultiplayerClient.RebuildDownloadUrl(game);
            return game;
        }
    }

    public IEnumerator<GameIdentifier> GetEnumerator() => Enumerable.Range(0, Count).Select(index => this[index]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
