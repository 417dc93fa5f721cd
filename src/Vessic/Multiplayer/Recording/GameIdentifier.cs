/*
 * Holds the ids, level, date and versions that identify a recorded game, along with a download
 * address that equality and hashing ignore. An identifier is made from separate values, from a
 * game's info, as a copy, or from an address, which yields only part of the identity; IsValid
 * tells whether enough is present. The hash is computed from mutable public fields, so an
 * identifier must not change while it is a key in a dictionary or set.
 */
using RedaRuzaRavi;
using Trellon.Saving;

namespace Network;

/// <summary>Names one recorded game. Where it can be downloaded is no part of its identity.</summary>
public sealed class GameIdentifier : IEquatable<GameIdentifier>
{
    public string GameId = "";
    public string UserId = "";

    [Optional]
    public string? EventId;

    /// <summary>The level identifier, with the score appended.</summary>
    [Optional]
    public string? LevelId;

    [Optional]
    public string? SubmittedDate;

    public long ConfigVersion;
    public long PhysicsVersion;

    [Optional]
    public string? DownloadUrl;

    public GameIdentifier()
    {
    }

    public GameIdentifier(
        string? gameId, string? userId, string? eventId, string? levelId, string? submittedDate, long configVersion,
        long physicsVersion)
    {
        GameId = gameId ?? "";
        UserId = userId ?? "";
        EventId = eventId;
        LevelId = levelId;
        SubmittedDate = submittedDate;
        ConfigVersion = configVersion;
        PhysicsVersion = physicsVersion;
    }

    public GameIdentifier(AsyncGame.GameInfo game)
        : this(game.gameID, game.userID, game.eventID, game.levelID, game.submittedDate, game.configVersion, game.physicsVersion) =>
        DownloadUrl = game.downloadURL;

    /// <summary>
    /// A null source is logged rather than thrown, and leaves blank ids and zero versions, so the
    /// result is not valid.
    /// </summary>
    public GameIdentifier(GameIdentifier? other)
    {
        if (other == null)
        {
            EngineLog.Assertion("gameId should not be null");
            return;
        }

        CopyOther(other);
    }

    /// <summary>
    /// The event, the configuration version and the address are not required: a game without an
    /// event is still valid.
    /// </summary>
    public bool IsValid =>
        !string.IsNullOrWhiteSpace(GameId) && !string.IsNullOrWhiteSpace(UserId) && !string.IsNullOrWhiteSpace(LevelId)
        && !string.IsNullOrWhiteSpace(SubmittedDate) && PhysicsVersion != 0;

    /// <summary>As much of an identity as the address of its file tells. Null for a blank address.</summary>
    public static GameIdentifier? FromDownloadUrl(string? url, string? userId)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return null;
        }

        // An address ending in "config-3/physics-7/abc.json" gives game id "abc", configuration 3
        // and physics 7. The last matching piece wins. Without a piece ending in ".json", the
        // fallback gives an empty game id instead of failing.
        string[] pieces = url.Split('/');
        string file = pieces.LastOrDefault(piece => piece.EndsWith(".json", StringComparison.Ordinal)) ?? ".json";
        string gameId = file[..file.IndexOf(".json", StringComparison.Ordinal)];
        // The address does not tell the level or the date, so both stay null and the result fails
        // IsValid until they are filled in.
        return new GameIdentifier(
            gameId, userId, null, null, null, NumberAfter("config-"), NumberAfter("physics-"))
        { DownloadUrl = url };

        // A missing piece and an unreadable number both give 0, which for physics also means
        // invalid.
        long NumberAfter(string prefix) =>
            pieces.LastOrDefault(piece => piece.StartsWith(prefix, StringComparison.Ordinal)) is { } found
            && long.TryParse(found[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture, out long number)
                ? number
                : 0;
    }

    public bool MatchesHole(Hole? hole) => !string.IsNullOrWhiteSpace(LevelId) && HoleUtil.HoleFromLevelID(LevelId) == hole;

    public void CopyOther(GameIdentifier other)
    {
        GameId = other.GameId;
        UserId = other.UserId;
        EventId = other.EventId;
        LevelId = other.LevelId;
        SubmittedDate = other.SubmittedDate;
        ConfigVersion = other.ConfigVersion;
        PhysicsVersion = other.PhysicsVersion;
        DownloadUrl = other.DownloadUrl;
    }

    public bool EqualsWithoutDate(GameIdentifier? other) =>
        other != null && GameId == other.GameId && UserId == other.UserId && EventId == other.EventId && LevelId == other.LevelId
        && ConfigVersion == other.ConfigVersion && PhysicsVersion == other.PhysicsVersion;

    /// <summary>
    /// The forgiving operator holds because EqualsWithoutDate is false for null, and the date is
    /// then not read.
    /// </summary>
    public bool Equals(GameIdentifier? other) => EqualsWithoutDate(other) && SubmittedDate == other!.SubmittedDate;

    public override bool Equals(object? obj) => Equals(obj as GameIdentifier);

    public override int GetHashCode()
    {
        // These are the fields that Equals compares, with the game id as the seed below. The
        // address must stay out, or two equal identifiers could hash differently. String hashes
        // vary between runs of the program, so the result must not be stored.
        int[] fields =
        [
            TextHash(UserId), TextHash(EventId), TextHash(LevelId), TextHash(SubmittedDate), ConfigVersion.GetHashCode(),
            PhysicsVersion.GetHashCode(),
        ];
        return fields.Aggregate(TextHash(GameId), (hash, field) => unchecked(hash * 397) ^ field);
    }

    public override string ToString() => ToString(prettyPrint: false);

    public string ToString(bool prettyPrint) => PlainJson.Write(this, prettyPrint);

    private static int TextHash(string? text) => text?.GetHashCode() ?? 0;
}
