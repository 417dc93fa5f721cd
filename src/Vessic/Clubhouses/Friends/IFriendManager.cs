namespace Network;

/// <summary>Finds, lists and keeps the player's friends.</summary>
public interface IFriendManager
{
    void FindFriends(Action? success, Action<string>? failure);

    /// <summary>The friends in order, the local player among them.</summary>
    void ListFriends(Action<List<IFriend>>? success, Action<BrainCloudFailureData>? failure);

    /// <summary>Forgets the friends last listed, so that the next list reads them again.</summary>
    void ClearFriendCache();
}
