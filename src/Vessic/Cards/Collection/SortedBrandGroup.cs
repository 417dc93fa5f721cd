/*
 * Pairs one brand with its clubs so that such groups can be sorted by brand; CompareTo puts a
 * group after null and throws on another type.
 */
namespace RedaRuzaRavi;

/// <summary>The clubs of one brand, in club order.</summary>
public sealed class SortedBrandGroup(Brand brand, List<ClubItem> clubs) : IComparable
{
    public Brand Brand { get; } = brand;

    public List<ClubItem> Clubs { get; } = clubs;

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        SortedBrandGroup other => Brand.CompareTo(other.Brand),
        _ => throw new ArgumentException("SortedBrandGroup compared with non-SortedBrandGroup object"),
    };
}
