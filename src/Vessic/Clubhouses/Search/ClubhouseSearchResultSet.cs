namespace Network.Data;

/// <summary>A search in progress over one or more contexts, whose pages are taken in turn while they last.</summary>
public class ClubhouseSearchResultSet
{
    private readonly ClubhouseSearchResult?[] results;
    private readonly string[] searchContexts;
    private int index = -1;

    public ClubhouseSearchResultSet(uint queryId, string[] contexts)
    {
        QueryID = queryId;
        searchContexts = contexts;
        results = new ClubhouseSearchResult?[contexts.Length];
    }

    public uint QueryID { get; }

    public ClubhouseSearchResult? CurrentResult => index < 0 ? null : results[index];

    public string SearchContext => searchContexts[Math.Max(index, 0)];

    public string? ContinueSearchContext => CurrentResult?.context;

    public bool MoreAfter => results.Any(result => result is null || result.moreAfter);

    public ClubhouseSummaryData[]? Items => CurrentResult?.items;

    public int Page => results.Sum(result => result?.page ?? 0);

    /// <summary>Moves to the next context that has not been searched or has more pages; stays when none has.</summary>
    public void Cycle()
    {
        var start = index;
        for (var step = 0; step < results.Length; step++)
        {
            var next = (index + 1) % results.Length;
            index = next;
            if (results[next] is null or { moreAfter: true })
            {
                return;
            }
        }

        index = Math.Max(start, 0);
    }

    public void UpdateResult(ClubhouseSearchResult result) => results[Math.Max(index, 0)] = result;
}
