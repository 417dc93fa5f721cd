namespace Network;

/// <summary>The friend list: every friend but the player, placed 1, 2, 3 in the order given.</summary>
public class FriendList : Menu.PlayerList<FriendButton, IFriend>
{
    public void Populate(Action<FriendButton>? onClick, List<IFriend> friends, Action<IFriend, FriendButton>? updater)
    {
        if (!BeforePopulate(onClick, containsSelf: false))
        {
            return;
        }

        var local = BcwInit.LoggedInUser?.ProfileId;
        var place = 1;
        foreach (var friend in friends.Where(friend => !friend.IsLocalPlayer && friend.ProfileId != local))
        {
            if (PopulatePlayer(friend, friend.MMR) is { } row)
            {
                row.SetLeaderboard(place);
                updater?.Invoke(friend, row);
            }

            place++;
        }
    }
}
