using Network.Data;

namespace Network;

/// <summary>A player whom the game shows: a clubhouse member, a friend or the player.</summary>
public interface IPlayer
{
    SummaryFriendData? SummaryFriendData { get; }

    string Name { get; }

    string? ProfileId { get; }

    bool IsLocalPlayer { get; }

    string? AvatarId => SummaryFriendData?.AvatarID;
}
