using BrainCloudInterface;
using Network.Data;

namespace Network;

/// <summary>A friend, as one row of the season-rank leaderboard of the player and their friends.</summary>
public class Friend(ClubhouseLeaderboardScore friendData, bool isLocalPlayer = false) : IFriend
{
    private readonly ClubhouseLeaderboardScore _friendData = friendData;
    private Action<IFriend>? unfriended;

    public event Action<IFriend>? Unfriended
    {
        add => unfriended += value;
        remove => unfriended -= value;
    }

    public string Name => _friendData.playerName ?? "";

    public string? ProfileId => _friendData.playerId;

    public int MMR => (int)_friendData.score;

    public SummaryFriendData? SummaryFriendData => _friendData.summaryFriendData;

    public bool IsLocalPlayer { get; } = isLocalPlayer;

    private static IFriendService Friends => BcwInit.Bcw.FriendService ?? throw new InvalidOperationException("The backend link has not started.");

    /// <summary>Ends the friendship on the backend; those who listen hear of it once it is gone.</summary>
    public void Unfriend(Action? success, Action<BrainCloudFailureData>? failure) =>
        Friends.RemoveFriends([ProfileId ?? ""], (_, _) =>
        {
            unfriended?.Invoke(this);
            success?.Invoke();
        }, BrainCloudCallbackUtil.GenericOnFailureCallback(failure));
}
