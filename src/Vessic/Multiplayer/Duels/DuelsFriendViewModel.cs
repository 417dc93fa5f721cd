/*
 * Keeps the friend list for the duel pages and starts the ways to fill it. LoadFriends asks the
 * friend manager for the list, sorts it, stores it in Friends and then raises FriendsReceived; the
 * two lookups search only that stored list, so they find nobody before the first load. AddFriends
 * either searches for friends through a signed-in Facebook account, loading the list afterwards,
 * or offers to sign in.
 */
using Menu;
using Trellon.Messages;
using Trellon.Saving;
using UserData;

namespace Network;

/// <summary>The friends that the duel pages list, the most recently seen first.</summary>
public class DuelsFriendViewModel(
    IFriendManager friendManager, MessageQueueManager messageQueueManager, ISigninDialogManager signinDialogManager,
    HighPriorityGameMessages highPriorityGameMessages, IEnumerable<IdentityProvider> identityProviders, VessicSaveManager saveManager)
{
    /// <summary>
    /// True while a list request is outstanding; both callbacks must clear it, or no later load
    /// would start.
    /// </summary>
    private bool loadingFriends;

    public event Action<List<IFriend>>? FriendsReceived;

    public List<IFriend> Friends { get; private set; } = [];

    /// <summary>Whether a friend list has arrived at least once in this run.</summary>
    public bool HasLoaded { get; private set; }

    public void LoadFriends()
    {
        if (loadingFriends)
        {
            return;
        }

        loadingFriends = true;
        friendManager.ListFriends(friends =>
        {
            loadingFriends = false;
            HasLoaded = true;
            // A friend without a summary counts as 1, so logins at 1700 and 0 plus one missing
            // summary sort as 1700, missing, 0.
            Friends = [.. friends.OrderByDescending(friend => friend.SummaryFriendData?.lastLoginSecondsSince1970 ?? 1)];
            FriendsReceived?.Invoke(Friends);
        }, _ => loadingFriends = false);
    }

    /// <summary>Reads the friends again past the kept list, which may be older than a friendship made since.</summary>
    public void ReloadFriends()
    {
        // The cache must be cleared first, or LoadFriends could be given the old list again.
        friendManager.ClearFriendCache();
        LoadFriends();
    }

    public void AddFriends()
    {
        var facebook = identityProviders.OfType<IdentityProviderFacebook>().FirstOrDefault();
        if (facebook is { Authenticated: true })
        {
            friendManager.FindFriends(LoadFriends, null);
            return;
        }

        messageQueueManager.GameMessages.QueueMessage("Do you want to sign in to Facebook so you can add friends?", "Confirm", answer =>
        {
            // The sign-in dialog needs a loaded save, so a Yes without one does nothing.
            if (answer.Result == DialogResult.Yes && saveManager.LoadedSaveGame is { } save)
            {
                signinDialogManager.DisplaySigninDialog(save, SigninFlowType.OnStartSignin, highPriorityGameMessages.Queue, null, facebook);
            }
        }, "Yes", "No");
    }

    public IPlayer? GetPlayerFromID(string? profileId) => Friends.FirstOrDefault(friend => friend.ProfileId == profileId);

    /// <summary>
    /// When friends share a name, the most recently seen one is returned, as the list is in that
    /// order.
    /// </summary>
    public IPlayer? GetPlayerFromName(string? name) => Friends.FirstOrDefault(friend => friend.Name == name);
}
