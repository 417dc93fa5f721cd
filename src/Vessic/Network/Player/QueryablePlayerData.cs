namespace Network.Data;

/// <summary>The part of the player that others may look them up by.</summary>
public class QueryablePlayerData
{
    public string? FacebookProfileId;

    public static bool operator ==(QueryablePlayerData? one, QueryablePlayerData? other) =>
        ReferenceEquals(one, other) || (one is not null && other is not null && string.Equals(one.FacebookProfileId, other.FacebookProfileId, StringComparison.Ordinal));

    public static bool operator !=(QueryablePlayerData? one, QueryablePlayerData? other) => !(one == other);

    public override bool Equals(object? obj) => this == obj as QueryablePlayerData;

    /// <summary>Never kept in a hashed collection.</summary>
    public override int GetHashCode() => throw new NotSupportedException("QueryablePlayerData has no hash value.");
}
