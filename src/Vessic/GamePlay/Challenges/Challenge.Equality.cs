/*
 * Compares a challenge with another challenge or with plain challenge data, through the two lists
 * that both expose.
 */
namespace RedaRuzaRavi.Challenges;

// Two challenges are the same when they hold the same rules and the same holes, in the same order.
public partial class Challenge
{
    public bool MatchesChallengeData(IChallengeData? other) => other is not null && Equals(other);

    public override bool Equals(object? obj) => obj switch
    {
        Challenge other => ReferenceEquals(this, other) || SameLists(other.Requirements, other.Locations),
        IChallengeData other => ReferenceEquals(data, other) || SameLists(other.Requirements, other.Locations),
        _ => false,
    };

    /// <summary>
    /// Hashed containers and Distinct throw here when they use the default comparer.
    /// </summary>
    public override int GetHashCode() => throw new NotImplementedException();

    /// <summary>
    /// Requirements must be the very same objects, so equal copies do not match; locations are
    /// compared by their own Equals.
    /// </summary>
    private bool SameLists(List<IRequirement>? requirements, List<HoleLocation>? locations) =>
        SameList(Requirements, requirements, ReferenceEquals) && SameList(Locations, locations, (a, b) => a.Equals(b));

    /// <summary>
    /// Two null lists match, one null does not. The counts are compared first because Zip stops at
    /// the shorter list.
    /// </summary>
    private static bool SameList<T>(List<T>? first, List<T>? second, Func<T, T, bool> same) =>
        ReferenceEquals(first, second)
        || (first is not null && second is not null && first.Count == second.Count && first.Zip(second).All(pair => same(pair.First, pair.Second)));
}
