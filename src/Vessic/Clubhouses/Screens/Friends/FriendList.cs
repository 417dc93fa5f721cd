using Menu;
using Ormel.UI;

namespace Network;

/// <summary>The friend list: every friend but the player, placed 1, 2, 3 in the order given, each row made as it comes into view.</summary>
public partial class FriendList : Menu.PlayerList<FriendButton, IFriend>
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
            AddContentBox(new FriendListButtonData(friend, place, updater), NewContentRevealed);
            place++;
        }
    }

    private void NewContentRevealed(IScrollRectContentData data, UiRect box)
    {
        var entry = (FriendListButtonData)data;
        if (PopulatePlayer(entry.Member, entry.Member.MMR, box) is { } row)
        {
            row.SetLeaderboard(entry.Place);
            entry.UpdaterAction?.Invoke(entry.Member, row);
        }
    }
}
