namespace Trellon.Util.Net;

/// <summary>The board of the caller's friends.</summary>
public class SocialLeaderboard<T>
{
    [Optional]
    public SocialLeaderboardScore<T>[] scores = [];
}
