using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>One score of a board, with the details that were posted with it.</summary>
public class LeaderboardScore<T>
{
    [Optional]
    public string authUserID = "";

    [Optional]
    public T score = default!;

    [Optional]
    public Dictionary<string, object?>? scoreMetadata;
}
