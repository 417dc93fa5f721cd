/*
 * Ties a duel ID to its target player, drawing a fresh GUID when only the player is given.
 */
using Network;

namespace GamePlay;

/// <summary>The duel that a game sends or answers.</summary>
public class GameContextDuelInfo(string? duelID, IPlayer? targetPlayer)
{
    public GameContextDuelInfo(IPlayer targetPlayer) : this(Guid.NewGuid().ToString(), targetPlayer)
    {
    }

    public string? DuelID => duelID;

    public IPlayer? TargetPlayer => targetPlayer;

    /// <summary>
    /// The target must be the very same object; an equal player is not enough.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is GameContextDuelInfo other && DuelID == other.DuelID && ReferenceEquals(TargetPlayer, other.TargetPlayer);

    public override int GetHashCode() => throw new NotImplementedException();
}
