using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>A score on the board of the caller's friends.</summary>
public class SocialLeaderboardScore<T> : LeaderboardScore<T>
{
    [Optional]
    public string? socialIdentityProvider;

    [Optional]
    public string? socialIdentityID;

    [Optional]
    public int rank;
}
