namespace Trellon.Util.Net;

/// <summary>The reply with the board of the caller's friends.</summary>
public class GetSocialLeaderboardResponse<T> : SocialLeaderboard<T>;
