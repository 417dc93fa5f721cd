namespace Network;

/// <summary>A friend: a player linked through the social network who plays the game too.</summary>
public interface IFriend : IPlayer
{
    int MMR { get; }

    event Action<IFriend>? Unfriended;

    void Unfriend(Action? success, Action<BrainCloudFailureData>? failure);
}
