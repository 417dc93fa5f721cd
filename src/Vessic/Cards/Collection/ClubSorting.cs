/*
 * Builds the collection's pages once and serves them from static state. Initialize filters and
 * sorts the catalogue, groups it by brand and by club category, sorts the groups and cuts each
 * into pages of PageSize. The lookups read the result, so before the first successful Initialize
 * they find no pages or groups. Ownership and unlock levels are read during that call only; a
 * change to the save shows after the next one.
 */
using UserData;

namespace RedaRuzaRavi;

/// <summary>The collection's pages, by club category and by brand. Each group starts a page of its own.</summary>
public static class ClubSorting
{
    public enum SortStyle
    {
        ClubType,
        Brand,
    }

    public static int PageSize { get; private set; }

    public static List<ClubItem> Clubs { get; private set; } = [];

    public static List<SortedBrandGroup> BrandGroups { get; private set; } = [];

    public static List<SortedClubTypeGroup> ClubTypeGroups { get; private set; } = [];

    public static List<List<ClubItem>> PagesByClubType { get; private set; } = [];

    public static List<List<ClubItem>> PagesByBrand { get; private set; } = [];

    /// <summary>Owned clubs first, by category, type and name; then the others by the level that unlocks them.</summary>
    public static int CompareClubs(ClubItem? a, ClubItem? b, SaveGame saveGame)
    {
        // Also settles two nulls, so past the next check both clubs are non-null.
        if (ReferenceEquals(a, b))
        {
            return 0;
        }

        if (a is null || b is null)
        {
            return a is null ? -1 : 1;
        }

        var (ownsA, ownsB) = (a.OwnAny(saveGame), b.OwnAny(saveGame));
        if (ownsA != ownsB)
        {
            return ownsA ? -1 : 1;
        }

        // Ownership is equal here, so this concerns two unowned clubs: one unlocked at level 3
        // comes before one at level 7, whatever their types. Equal levels fall through to type and
        // name.
        if (!ownsA && a.PlayerUnlockLevel != b.PlayerUnlockLevel)
        {
            return a.PlayerUnlockLevel.CompareTo(b.PlayerUnlockLevel);
        }

        var types = a.ClubType.CompareTo(b.ClubType);
        return types != 0 ? types : string.CompareOrdinal(a.Name, b.Name);
    }

    public static void Initialize(int pageSize, bool mustBeOwned) =>
        Initialize(pageSize, mustBeOwned, VideDizora.Instance.Inventory.GetItems<ClubItem>(), SaveInstanceController.SaveGame!);

    public static void Initialize(int pageSize, bool mustBeOwned, IEnumerable<ClubItem> catalogue, SaveGame saveGame)
    {
        // A bad size leaves the earlier pages and PageSize untouched.
        if (pageSize < 1)
        {
            EngineLog.Error("ClubSorting.Initialize called with non-positive page size.");
            return;
        }

        // Must be set before the paging below, because AddClubListToPages reads it.
        PageSize = pageSize;
        Clubs = [.. catalogue.Where(club => !mustBeOwned || club.OwnAny(saveGame))];
        Comparison<ClubItem> order = (a, b) => CompareClubs(a, b, saveGame);
        Clubs.Sort(order);
        // GroupBy keeps the order of its source, so sorting Clubs first leaves each group's clubs
        // sorted as well.
        BrandGroups = [.. Clubs.GroupBy(club => club.Brand).Select(group => new SortedBrandGroup(group.Key, [.. group]))];
        ClubTypeGroups = [.. Clubs.GroupBy(club => club.ClubType.ClubCategory).Select(group => new SortedClubTypeGroup(group.Key, [.. group]))];
        // The groups need their final order before paging, since pages are appended group by
        // group.
        BrandGroups.Sort();
        ClubTypeGroups.Sort();
        PagesByClubType = [];
        PagesByBrand = [];
        ClubTypeGroups.ForEach(group => AddClubListToPages(group.Clubs, PagesByClubType));
        BrandGroups.ForEach(group => AddClubListToPages(group.Clubs, PagesByBrand));
    }

    /// <summary>
    /// Returns a copy, so callers may change the list without touching the stored page. A page
    /// number out of range gives an empty list.
    /// </summary>
    public static List<ClubItem> GetPage(SortStyle sortStyle, int pageNum) =>
        Pages(sortStyle).ElementAtOrDefault(pageNum) is { } page ? [.. page] : [];

    public static int NumPages(SortStyle sortStyle) => Pages(sortStyle).Count;

    /// <summary>
    /// Hands out the stored lists themselves. Any style other than Brand gets the category pages.
    /// </summary>
    public static List<List<ClubItem>> Pages(SortStyle sortStyle) => sortStyle == SortStyle.Brand ? PagesByBrand : PagesByClubType;

    /// <summary>What the page is called on the strip above the grid; empty for no page.</summary>
    public static string ViewName(SortStyle sortStyle, List<ClubItem> page) => page switch
    {
        [] => "",
        [var first, ..] => sortStyle switch
        {
            SortStyle.Brand => first.Brand.BrandName,
            SortStyle.ClubType => first.ClubType.ClubCategory.ToString(),
            _ => throw new ArgumentOutOfRangeException(nameof(sortStyle)),
        },
    };

    public static SortedBrandGroup? BrandGroupFromBrand(Brand brand) =>
        BrandGroups.Find(group => group.Brand == brand) ?? Missing<SortedBrandGroup>($"Brand Group for {brand.BrandName} not found.");

    public static SortedClubTypeGroup? ClubTypeGroupFromClubType(ClubType.BroadClubCategory category) =>
        ClubTypeGroups.Find(group => group.Type == category) ?? Missing<SortedClubTypeGroup>($"Club Type Group for {category} not found.");

    /// <summary>
    /// Appends to pages, and the last chunk may be short: with a page size of 8, ten clubs give
    /// pages of 8 and 2. Chunk throws for a size below 1, so PageSize has to be set first.
    /// </summary>
    public static void AddClubListToPages(List<ClubItem> clubList, List<List<ClubItem>> pages) =>
        pages.AddRange(clubList.Chunk(PageSize).Select(chunk => chunk.ToList()));

    private static T? Missing<T>(string message)
        where T : class
    {
        EngineLog.Error(message);
        return null;
    }
}
