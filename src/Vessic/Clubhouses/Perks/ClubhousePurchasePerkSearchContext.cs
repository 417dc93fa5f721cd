namespace Network.Data;

/// <summary>One search for perk entities: what it looks for, what it found so far and whom it tells at the end.</summary>
public class ClubhousePurchasePerkSearchContext(
    string groupId, string userId, DateTime lastAwardedTime, Action<List<ClubhousePurchasePerkPerkData>> successCallback, Action failureCallback)
{
    private bool _ended;

    public DateTime LastAwardedTime { get; } = lastAwardedTime;

    public string GroupId { get; } = groupId;

    public string UserId { get; } = userId;

    public List<ClubhousePurchasePerkPerkData> Perks { get; } = [];

    public Action<List<ClubhousePurchasePerkPerkData>> SuccessCallback { get; } = successCallback;

    public Action FailureCallback { get; } = failureCallback;

    /// <summary>The first page's request: 50 rows, newest first, of the group's perk entities.</summary>
    public string InitialSearchContext => PlainJson.Write(new SearchContext
    {
        pagination = new SearchPagination { rowsPerPage = 50, pageNumber = 1 },
        searchCriteria = new SearchSearchCriteria { groupId = GroupId, entityType = "ClubhousePurchasePerkPerkData" },
        sortCriteria = new SearchSortCriteria { createdAt = -1, updatedAt = -1 },
    });

    /// <summary>Keeps the team mates' purchases made after the last award, each dated by its entity, oldest first.</summary>
    public void AddItems(ClubhousePurchasePerkResponseContext.ResponseItem[] items)
    {
        foreach (var item in items.Where(item => item.CreatedAt > LastAwardedTime && item.ownerId != UserId && item.data is not null))
        {
            item.data!.purchaseDate = item.createdAt;
            Perks.Add(item.data);
        }

        Perks.Sort((first, second) => first.purchaseDate.CompareTo(second.purchaseDate));
    }

    public void CallSuccess() => End(() => SuccessCallback(Perks));

    public void CallFailure() => End(FailureCallback);

    /// <summary>A search ends once, whichever way.</summary>
    private void End(Action callback)
    {
        if (!_ended)
        {
            _ended = true;
            callback();
        }
    }

    public class SearchContext
    {
        public SearchPagination pagination = new();
        public SearchSearchCriteria searchCriteria = new();
        public SearchSortCriteria sortCriteria = new();
    }

    public class SearchPagination
    {
        public long rowsPerPage;
        public long pageNumber;
    }

    public class SearchSearchCriteria
    {
        public string groupId = "";
        public string entityType = "";
    }

    public class SearchSortCriteria
    {
        public long createdAt;
        public long updatedAt;
    }
}
