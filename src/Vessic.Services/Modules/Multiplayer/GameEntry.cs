/*
 * Parses a recorded game's JSON into the fields that searches filter on, while the whole text
 * stays behind a delegate that Read calls when the game itself is wanted.
 */
using System.Text.Json;

namespace Vessic.Services;

/// <summary>What a recorded game is looked up by, and the way to its text.</summary>
internal sealed record GameEntry(
    string Id, string UserId, string EventId, string LevelId, long Difficulty, long ConfigVersion, long PhysicsVersion, bool InPool,
    Func<byte[]> Text)
{
    /// <summary>The level without its score.</summary>
    public string Hole => HoleOf(LevelId);

    public string Path => $"config-{ConfigVersion}/physics-{PhysicsVersion}/{Id}.json";

    /// <summary>
    /// "Abc_3:4" gives "Abc_3"; a level without a score comes back whole.
    /// </summary>
    public static string HoleOf(string level) => level.Split(':')[0];

    public static GameEntry Of(byte[] text)
    {
        using var document = JsonDocument.Parse(text);
        var game = document.RootElement;
        return new GameEntry(
            Word("gameID"), Word("userID"), Word("eventID"), Word("levelID"), Number("difficulty"), Number("configVersion"),
            Number("physicsVersion"), !game.TryGetProperty("insertIntoPool", out var inPool) || inPool.GetBoolean(), () => text);

        // A missing text becomes "", whereas a missing number throws.
        string Word(string name) => game.TryGetProperty(name, out var word) ? word.GetString() ?? "" : "";

        long Number(string name) => game.GetProperty(name).GetInt64();
    }

    /// <summary>
    /// Parses afresh on each call, so callers may change the result without touching the entry.
    /// </summary>
    public JsonObject Read() => JsonNode.Parse(Text())!.AsObject();
}
