/*
 * Builds JSON search contexts, asks the backend's group service for pages of clubhouses, and hands
 * each page to the caller inside a ClubhouseSearchResultSet. A tag search puts two contexts in one
 * set, and ContinueSearch chooses between a first page and a following page by whether the set
 * already has a current result. A search by key is a set with a single context. Replies from both
 * routes go through ParseSearchResults, which stores the page in the set before success is called.
 * The set carries the query id that failures are reported with.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Network.Data;
using Platform.Backend;
using RedaRuzaRavi;
using Trellon.Util;

namespace Network;

/// <summary>
/// Finding clubhouses to join: the older ones most recently active first and the new ones newest first, both open and not
/// full, by one tag or all; and one clubhouse by its key. Keys and tags travel only as JSON values.
/// </summary>
public partial class Clubhouse
{
    private const int RowsPerPage = 10;

    public static void Search(string? tag, uint queryId, Action<ClubhouseSearchResultSet>? success, Action<BrainCloudFailureData, uint>? failure)
    {
        // The cutoff is taken once and shared, so the two searches meet without gap or overlap: a
        // clubhouse created exactly at the cutoff fails "$lt" and passes "$gte".
        var cutoff = SearchCutoff();
        var set = new ClubhouseSearchResultSet(queryId,
        [
            CreateSearchContext(tag, "$lt", cutoff, "updatedAt"),
            CreateSearchContext(tag, "$gte", cutoff, "createdAt"),
        ]);
        ContinueSearch(set, success, failure, cycle: true);
    }

    public static void ContinueSearch(ClubhouseSearchResultSet set, Action<ClubhouseSearchResultSet>? success, Action<BrainCloudFailureData, uint>? failure, bool cycle)
    {
        // Callers pass true to have the set cycled before its contexts are read. Search does so
        // for a new set, just as Get calls Cycle itself before reading SearchContext.
        if (cycle)
        {
            set.Cycle();
        }

        var read = Parsed(set, success, failure);
        // A current result means a page was read before, so the next one is asked for with that
        // page's returned context and an offset of 1. Without one, the search starts from its own
        // SearchContext at page 1.
        if (set.CurrentResult is not null)
        {
            Groups.ListGroupsPageByOffset(set.ContinueSearchContext ?? "", 1, read, BrainCloudCallbackUtil.OnSearchFailureCallback(set.QueryID, failure));
            return;
        }

        Groups.ListGroupsPage(set.SearchContext, read, BrainCloudCallbackUtil.OnSearchFailureCallback(set.QueryID, failure));
    }

    public static void Get(string key, uint queryId, Action<ClubhouseSearchResultSet>? success, Action<BrainCloudFailureData, uint>? failure)
    {
        var context = new JsonObject
        {
            ["pagination"] = new JsonObject { ["rowsPerPage"] = 1, ["pageNumber"] = 1 },
            ["searchCriteria"] = new JsonObject { ["data.groupKey"] = key },
        };
        var set = new ClubhouseSearchResultSet(queryId, [context.ToJsonString()]);
        set.Cycle();
        Groups.ListGroupsPage(set.SearchContext, Parsed(set, success, failure), BrainCloudCallbackUtil.OnSearchFailureCallback(queryId, failure));
    }

    public static void ParseSearchResults(string reply, ClubhouseSearchResultSet set, Action<ClubhouseSearchResultSet>? success, Action<BrainCloudFailureData, uint>? failure)
    {
        try
        {
            var response = PlainJson.Read<ResponseObject<ListGroupsPageResponse>>(reply);
            var result = response?.data?.results ?? throw new FormatException("no results");
            // The context arrives beside the results, not in them. It is copied over so that the
            // stored result carries what a later read needs to go on from this page.
            result.context = response.data.context;
            set.UpdateResult(result);
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException or InvalidOperationException)
        {
            // An unreadable page or one without results leaves the set as it was, because
            // UpdateResult is the last step of the try block, and the caller hears of it as an
            // ordinary search failure.
            EngineLog.Warning("Clubhouse - a search page could not be read: " + error.Message);
            BrainCloudCallbackUtil.CallSearchFailure(BrainCloudFailureData.InvalidResponse, set.QueryID, failure);
            return;
        }

        // Called outside the try block, so that an exception thrown by the caller's own handler is
        // not reported as an unreadable page.
        success?.Invoke(set);
    }

    /// <summary>The game's time less the days after which a clubhouse counts as old, in whole milliseconds since 1970.</summary>
    public static long SearchCutoff() =>
        (long)Math.Floor((GameTime.Now.AddDays(-VideDizora.Instance.OldClubhouseDayCutoff) - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>
    /// The comparison is used as a JSON property name on createdAt, so it has to be an operator
    /// such as "$lt" or "$gte". The sort key is ordered by -1, highest first, which puts the latest
    /// times on top.
    /// </summary>
    public static string CreateSearchContext(string? tag, string comparison, long cutoff, string sortKey)
    {
        var criteria = new JsonObject
        {
            ["isOpenGroup"] = true,
            ["data.auto"] = false,
            ["createdAt"] = new JsonObject { [comparison] = cutoff },
            ["$or"] = GenerateNotFullClubhouseSearchCriteria(),
        };
        // With a null or empty tag the criterion is left out altogether, so clubhouses match
        // whatever their tags are.
        if (!string.IsNullOrEmpty(tag))
        {
            criteria["data.tags"] = tag;
        }

        return new JsonObject
        {
            ["pagination"] = new JsonObject { ["rowsPerPage"] = RowsPerPage, ["pageNumber"] = 1 },
            ["searchCriteria"] = criteria,
            ["sortCriteria"] = new JsonObject { [sortKey] = -1 },
        }.ToJsonString();
    }

    /// <summary>
    /// Full depends on the group type, so each level gets its own pair of conditions, joined by the
    /// caller's "$or". With a capacity of 30, a "Clubhouse30" group with 29 members matches and one
    /// with 30 does not.
    /// </summary>
    public static JsonArray GenerateNotFullClubhouseSearchCriteria()
    {
        var criteria = new JsonArray();
        for (var level = 1; level <= VideDizora.Instance.ClubhouseLevelThresholds.Length; level++)
        {
            var capacity = ClubhouseData.GetMaxSize(level);
            criteria.Add(new JsonObject
            {
                ["$and"] = new JsonArray(
                    new JsonObject { ["groupType"] = "Clubhouse" + capacity.ToString(CultureInfo.InvariantCulture) },
                    new JsonObject { ["memberCount"] = new JsonObject { ["$lt"] = capacity } }),
            });
        }

        // This alternative names no group type, so a group whose type matches none of the pairs
        // above, such as a plain "Clubhouse", is still found while it has fewer than 20 members.
        criteria.Add(new JsonObject { ["memberCount"] = new JsonObject { ["$lt"] = 20 } });
        return criteria;
    }

    private static SuccessCallback Parsed(ClubhouseSearchResultSet set, Action<ClubhouseSearchResultSet>? success, Action<BrainCloudFailureData, uint>? failure) =>
        (reply, _) => ParseSearchResults(reply, set, success, failure);

    /// <summary>The "data" of a search page.</summary>
    public sealed class ListGroupsPageResponse
    {
        public ClubhouseSearchResult? results;
        public string? context;
    }
}
