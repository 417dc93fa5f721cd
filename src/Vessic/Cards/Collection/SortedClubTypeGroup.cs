/*
 * Pairs one broad category with its clubs so that such groups can be sorted; CompareTo goes by the
 * category's enum number, so renumbering the enum reorders the groups.
 */
namespace RedaRuzaRavi;

/// <summary>The clubs of one broad category, in club order.</summary>
public sealed class SortedClubTypeGroup(ClubType.BroadClubCategory type, List<ClubItem> clubs) : IComparable
{
    public ClubType.BroadClubCategory Type { get; } = type;

    public List<ClubItem> Clubs { get; } = clubs;

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        SortedClubTypeGroup other => ((int)Type).CompareTo((int)other.Type),
        _ => throw new ArgumentException("SortedClubTypeGroup compared with non-SortedClubTypeGroup object"),
    };
}
