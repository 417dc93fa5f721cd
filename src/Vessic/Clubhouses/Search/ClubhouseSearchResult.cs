namespace Network.Data;

/// <summary>One page of one search context.</summary>
public class ClubhouseSearchResult
{
    public string? context;
    public int count;
    public int page;
    public bool moreBefore;
    public bool moreAfter;
    public ClubhouseSummaryData[] items = [];
}
