using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>The board of the caller's friends, with the error members of every reply.</summary>
public class SocialLeaderboard<T> : DefaultErrorResponse
{
    [Optional]
    public SocialLeaderboardScore<T>[] scores = [];
}
