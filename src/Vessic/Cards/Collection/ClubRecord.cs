using RedaRuzaRavi;
using Trellon.Saving;

namespace Cards;

/// <summary>Whether a club is still new to the player, and the level at which it was last seen to be upgradable.</summary>
public sealed class ClubRecord : IEquatable<ClubRecord>
{
    public ClubItem Club = null!;
    public bool isNew;

    [Optional]
    public int LastUpgradeLevelObserved;

    public bool Equals(ClubRecord? other) => other != null && Equals(Club, other.Club) && isNew == other.isNew;

    public override bool Equals(object? obj) => Equals(obj as ClubRecord);

    public override int GetHashCode() => HashCode.Combine(Club, isNew);

    public override string ToString() => $"Club: {Club}, isNew: {isNew}";
}
