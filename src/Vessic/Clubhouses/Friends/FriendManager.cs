namespace Network;

/// <summary>The player's friends.</summary>
// TODO(friends): listing friends through the social leaderboard and finding them through the social network; nobody is a friend yet
public class FriendManager : IFriendManager
{
    /// <summary>The friends last listed, or none before the first list.</summary>
    public List<IFriend>? friendCache;

    public void FindFriends(Action? success, Action<string>? failure) => success?.Invoke();

    public void ListFriends(Action<List<IFriend>>? success, Action<BrainCloudFailureData>? failure) => success?.Invoke([.. friendCache ?? []]);
}
