/*
 * Reorders a hand so that the clubs in ClubSet alternate with the rest, which ClubTargetHand uses
 * on the clubs it has picked.
 */
namespace RedaRuzaRavi.Challenges;

/// <summary>Clubs that a built hand keeps apart, each between two ordinary clubs while those last.</summary>
public class BadTargetPairings
{
    public ClubItem[] ClubSet = [];

    /// <summary>
    /// Null comes back only for null input; missing clubs are dropped.
    /// </summary>
    public IEnumerable<ClubItem>? Sort(IEnumerable<ClubItem?>? clubs)
    {
        if (ClubSet is not { Length: > 0 } || clubs is null)
        {
            return clubs?.OfType<ClubItem>();
        }

        List<ClubItem?> all = [.. clubs];
        if (all.Count == 0)
        {
            return [];
        }

        List<ClubItem> paired = [.. all.Where(club => club.Exists() && ClubSet.Contains(club)).OfType<ClubItem>()];
        List<ClubItem> others = [.. all.Where(club => club.Exists() && !paired.Contains(club!)).OfType<ClubItem>()];
        int pairedFound = paired.Count;
        for (int k = 0; k < pairedFound && others.Count > 0 && 2 * k < paired.Count; k++)
        {
            // Each insertion shifts the later clubs by one, hence 2k: A, B, C with x, y becomes x,
            // A, y, B, C.
            paired.Insert(2 * k, others[0]);
            others.RemoveAt(0);
        }

        return [.. paired, .. others];
    }
}
