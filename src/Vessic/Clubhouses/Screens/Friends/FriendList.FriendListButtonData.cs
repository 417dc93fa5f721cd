using Menu;

namespace Network;

public partial class FriendList
{
    /// <summary>One friend's box: the friend, their place from 1, and what the page that shows them adds to the row.</summary>
    public sealed record FriendListButtonData(IFriend Member, int Place, Action<IFriend, FriendButton>? UpdaterAction) : IScrollRectContentData;
}
