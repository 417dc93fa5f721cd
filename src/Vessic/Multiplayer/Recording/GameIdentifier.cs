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

    // TODO(multiplayer): construction from a GameInfo, FromDownloadUrl and MatchesHole
    public GameIdentifier()
    {
    }

    public GameIdentifier(
        string? gameId, string? userId, string? eventId, string? levelId, string? submittedDate, long configVersion, long physicsVersion)
    {
        GameId = gameId ?? "";
        UserId = userId ?? "";
        EventId = eventId;
        LevelId = levelId;
        SubmittedDate = submittedDate;
        ConfigVersion = configVersion;
        PhysicsVersion = physicsVersion;
    }

    public GameIdentifier(GameIdentifier? other)
    {
        if (other == null)
        {
            EngineLog.Assertion("gameId should not be null");
            return;
        }

        CopyOther(other);
    }

    public bool IsValid =>
        !string.IsNullOrWhiteSpace(GameId) && !string.IsNullOrWhiteSpace(UserId) && !string.IsNullOrWhiteSpace(LevelId)
        && !string.IsNullOrWhiteSpace(SubmittedDate) && PhysicsVersion != 0;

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

    public bool Equals(GameIdentifier? other) => EqualsWithoutDate(other) && SubmittedDate == other!.SubmittedDate;

    public override bool Equals(object? obj) => Equals(obj as GameIdentifier);

    public override int GetHashCode() => HashCode.Combine(GameId, UserId, EventId, LevelId, SubmittedDate, ConfigVersion, PhysicsVersion);

    public override string ToString() => ToString(prettyPrint: false);

    public string ToString(bool prettyPrint) => PlainJson.Write(this, prettyPrint);
}
