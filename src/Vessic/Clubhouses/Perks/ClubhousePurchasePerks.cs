using BrainCloudInterface;
using Network.Data;

namespace Network;

/// <summary>
/// Finds the gifts that the player's team mates bought since the last one the player was given: the backend keeps one perk
/// entity for each such purchase in the clubhouse's group, newest first.
/// </summary>
public class ClubhousePurchasePerks
{
    public const string PageFailureLog = "failed to find page of purchase perks: {0} - {1} - {2}";

    /// <summary>The next page lies one after the page just read: the offset counts from the context that the backend returned.</summary>
    public const int NextPageOffset = 1;

    private static IGroupService Groups => BcwInit.Bcw.GroupService ?? throw new InvalidOperationException("The backend link has not started.");

    public static void CheckForUnawardedPurchasePerks(DateTime lastAwarded, Action<List<ClubhousePurchasePerkPerkData>> success, Action failure)
    {
        var clubhouse = Clubhouse.CurrentClubhouse ?? throw new InvalidOperationException("The purchase perks need a current clubhouse.");
        var search = new ClubhousePurchasePerkSearchContext(clubhouse.Data.groupId ?? "", BcwInit.Bcw.GetStoredProfileId() ?? "", lastAwarded, success, failure);
        Groups.ReadGroupEntitiesPage(
            search.InitialSearchContext,
            (reply, _) => FindNextPageOfPurchasePerks(search, reply),
            (status, code, error, _) => OnFindPageOfPurchasePerksFailure(search, status, code, error));
    }

    public static void FindNextPageOfPurchasePerks(ClubhousePurchasePerkSearchContext search, string reply)
    {
        var data = PlainJson.Read<ClubhousePurchasePerkResponseContext>(reply)?.data;
        if (data?.results is not { } results)
        {
            EngineLog.Warning("ClubhousePurchasePerks - a page of purchase perks could not be read");
            search.CallFailure();
            return;
        }

        search.AddItems(results.items);
        var reachesBack = results.items.Length == 0 || results.items[^1].CreatedAt < search.LastAwardedTime;
        if (reachesBack || !results.moreAfter)
        {
            search.CallSuccess();
            return;
        }

        Groups.ReadGroupEntitiesPageByOffset(
            data.context ?? "",
            NextPageOffset,
            (next, _) => FindNextPageOfPurchasePerks(search, next),
            (status, code, error, _) => OnFindPageOfPurchasePerksFailure(search, status, code, error));
    }

    public static void OnFindPageOfPurchasePerksFailure(ClubhousePurchasePerkSearchContext search, int status, int reasonCode, string error)
    {
        EngineLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, PageFailureLog, status, reasonCode, error));
        search.CallFailure();
    }

    /// <summary>Nothing to prepare: each search holds its own state.</summary>
    public void Initialize()
    {
    }
}
