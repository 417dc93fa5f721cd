namespace Network;

/// <summary>Two recorded games are alike when the same player played them.</summary>
public sealed class GameComparerByPlayer : IEqualityComparer<AsyncGame>
{
    public bool Equals(AsyncGame? x, AsyncGame? y) => x?.GameId.UserId == y?.GameId.UserId;

    public int GetHashCode(AsyncGame obj) => obj.GameId.UserId.GetHashCode();
}
