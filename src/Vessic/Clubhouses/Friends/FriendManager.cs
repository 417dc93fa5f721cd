/*
 * Keeps the friend list in friendCache, which ListFriends answers from while it is set. Otherwise
 * it attaches the player's social identity on the backend, reads the social leaderboard and lets
 * FriendsRead build the rows. The kept list stays in the reply's order, and callers get copies
 * sorted by rating. Friends other than the local player are listened to, so that ending a
 * friendship takes the row out of the cache. FindFriends opens the network's dialog, and a request
 * sent there clears the cache. The constructor hooks the notices that clear the list or attach the
 * identity again.
 */
using Analytics;
using BrainCloudInterface;
using Network.Data;
using Platform.Social;
using Trellon.Saving;
using Trellon.Util;

namespace Network;

/// <summary>
/// The player's friends: found through the social network's friend finder, listed through the backend's season-rank
/// leaderboard of the player and their friends, and kept until the save game changes or a friend request is sent.
/// </summary>
public class FriendManager : IFriendManager
{
    public const string RankLeaderboard = "player_rank";

    /// <summary>The friends last listed, or none before the first list and after a change that makes them stale.</summary>
    public List<IFriend>? friendCache;

    public FriendManager()
    {
        NotificationCenter.DefaultCenter.AddObserver(_ => ClearFriendCache(), "SaveManagerDataDidReload");
        NotificationCenter.DefaultCenter.AddObserver(_ => ProveSocialIdentity(() => { }, null), IdentityProviderFacebook.FacebookGamingServiceInitializedNotification);

        // A sign-in to the network is often followed by the services' own, which is when they can first be told of it.
        BcwInit.AuthenticationSuccess += () => ProveSocialIdentity(() => { }, null);
    }

    private static IBcwControl Backend => BcwInit.Bcw;

    public void FindFriends(Action? success, Action<string>? failure)
    {
        if (!IdentityProviderFacebook.GamingServiceInitialized)
        {
            EngineLog.Info("Not signed in to Facebook");
            failure?.Invoke("Not signed in to Facebook");
            return;
        }

        EngineLog.Info("Opening friend finder dialog");
        AnalyticsEvents.FriendFinder.OpenedFriendFinderDialog();
        SocialSdk.ShowFriendFinder(result => FriendFinderAnswered(result, success, failure));
    }

    public void ListFriends(Action<List<IFriend>>? success, Action<BrainCloudFailureData>? failure)
    {
        if (friendCache is not null)
        {
            EngineLog.Info("Cache hit");
            success?.Invoke(ByRating(friendCache));
            return;
        }

        // The identity goes first because the backend works out the friends from it. If attaching
        // fails, the failure callback gets that error and the leaderboard is not asked for.
        ProveSocialIdentity(() => Backend.LeaderboardService!.GetSocialLeaderboard(
            RankLeaderboard, replaceName: false, (reply, _) => FriendsRead(reply, success, failure), BrainCloudCallbackUtil.GenericOnFailureCallback(failure)), failure);
    }

    public void ClearFriendCache()
    {
        EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}={1}", "friendCache", friendCache is not null));
        // The handlers come off before the list is dropped, so a row that a caller still holds no
        // longer reaches this manager. The local player's row never had one, and removing it there
        // does nothing.
        foreach (var friend in friendCache ?? [])
        {
            friend.Unfriended -= OnUnfriended;
        }

        friendCache = null;
    }

    /// <summary>
    /// Builds a new list, so a caller may reorder or trim its own without touching the cache. The
    /// sort is stable: rows rated 1200, 1500 and 1200 come out as 1500, then the two 1200s in the
    /// reply's order.
    /// </summary>
    private static List<IFriend> ByRating(List<IFriend> friends) => [.. friends.OrderByDescending(friend => friend.MMR)];

    /// <summary>Tells the backend which person of the network the player is, when signed in there, so that it knows their friends.</summary>
    private static void ProveSocialIdentity(Action then, Action<BrainCloudFailureData>? failure)
    {
        // Without a token or a friend service there is nothing to attach, and the next step runs
        // at once, so a player who is not signed in to the network still gets a list.
        if (SocialSdk.CurrentAccessToken is not { } token || Backend.FriendService is not { } friends)
        {
            then();
            return;
        }

        friends.AttachSocialIdentity(token, (_, _) => then(), BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
    }

    /// <summary>
    /// The order of the tests matters: no result at all counts as a network error, then an error
    /// text wins over the cancelled flag, and the raw result is looked at last. Cancelling calls
    /// success but keeps the cache, since no request went out and the list is still current.
    /// </summary>
    private void FriendFinderAnswered(SocialFriendFinderResult? result, Action? success, Action<string>? failure)
    {
        EngineLog.Info(string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "hasResult={0} {1}={2} {3}={4} {5}={6}", result is not null, "Error", result?.Error, "Cancelled", result?.Cancelled, "RawResult", result?.RawResult));
        const string NetworkError = "Please check your internet connection and try again.";
        if (result is null)
        {
            EngineLog.Info("Friend finder network error");
            AnalyticsEvents.FriendFinder.FriendRequestNetworkError();
            failure?.Invoke(NetworkError);
        }
        else if (!string.IsNullOrEmpty(result.Error))
        {
            EngineLog.Info("Friend finder error");
            AnalyticsEvents.FriendFinder.FriendRequestError();
            failure?.Invoke(result.Error);
        }
        else if (result.Cancelled)
        {
            EngineLog.Info("Friend finder canceled");
            AnalyticsEvents.FriendFinder.FriendRequestCanceled();
            success?.Invoke();
        }
        else if (!string.IsNullOrEmpty(result.RawResult))
        {
            EngineLog.Info("Friend finder sent");
            AnalyticsEvents.FriendFinder.FriendRequestSent();
            ClearFriendCache();
            success?.Invoke();
        }
        else
        {
            EngineLog.Info("Friend finder unknown network error");
            AnalyticsEvents.FriendFinder.FriendRequestNetworkError();
            failure?.Invoke(NetworkError);
        }
    }

    private void FriendsRead(string reply, Action<List<IFriend>>? success, Action<BrainCloudFailureData>? failure)
    {
        EngineLog.Info("GetSocialLeaderboard success. response=" + reply);
        var result = ReadReply(reply);
        // An unreadable reply, a status other than 200 and a missing list all end here as one
        // invalid response, with the cache left as it was. An empty list passes and is kept, so
        // the next ListFriends is answered with no friends and without a read.
        if (result is not { status: 200, data.social_leaderboard: { } entries })
        {
            BrainCloudCallbackUtil.CallGenericFailure(BrainCloudFailureData.InvalidResponse, failure);
            return;
        }

        var local = BcwInit.LoggedInUser?.ProfileId;
        friendCache = [.. entries.Select(entry => entry.playerId == local ? new Friend(entry, isLocalPlayer: true) : Listened(new Friend(entry)))];
        success?.Invoke(ByRating(friendCache));
    }

    private static GetSocialLeaderboardResult? ReadReply(string reply)
    {
        try
        {
            return PlainJson.Read<GetSocialLeaderboardResult>(reply);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private IFriend Listened(IFriend friend)
    {
        friend.Unfriended += OnUnfriended;
        return friend;
    }

    /// <summary>
    /// Takes the friend out of the cache alone; lists handed out earlier are copies and still hold
    /// the row.
    /// </summary>
    private void OnUnfriended(IFriend friend)
    {
        EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}={1} {2}={3}", "ProfileId", friend.ProfileId, "friendCache", friendCache is not null));
        friendCache?.Remove(friend);
    }
}
