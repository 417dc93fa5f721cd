/*
 * Loads the friend list into an overlay, waiting for the player's login when it is still under
 * way. Setup starts a load unless one is running or friends are already held, and every load ends
 * in Listed, which fills the list, or in CloseForFailure, which reports the trouble and dismisses
 * the overlay. While waiting, the overlay is subscribed to the login events, and it unsubscribes
 * on success, failure or destruction. AddFriends searches through Facebook when signed in, and
 * otherwise offers to sign in.
 */
using Analytics;
using Menu;
using Trellon.DependencyInjection;
using Trellon.Messages;
using Trellon.Saving;
using UserData;

namespace Network;

/// <summary>The player's friends by season rank; a friend's row opens their profile, and the add button finds new friends.</summary>
public class FriendListOverlayController : OverlayController
{
    public FriendList FriendList = null!;
    public SceneObject ActivityIndicator = null!;
    public Template<FriendOverlayController> FriendOverlayController = null!;

    private IdentityProviderFacebook? _identityProviderFacebook;
    /// <summary>
    /// An empty list doubles as the sign that nothing is loaded, so Setup reads again after a load
    /// that found no friends.
    /// </summary>
    private List<IFriend> friends = [];
    /// <summary>
    /// True from the start of a load until Listed or CloseForFailure; it stops a second Setup from
    /// starting another load in between.
    /// </summary>
    private bool refreshing;

    [InjectedProperty]
    public IEnumerable<IdentityProvider>? IdentityProviders { get; set; }

    [InjectedProperty]
    public ISigninDialogManager SigninDialogManager { get; set; } = null!;

    [InjectedProperty]
    public HighPriorityGameMessages HighPriorityGameMessages { get; set; } = null!;

    [InjectedProperty]
    public IFriendManager FriendManager { get; set; } = null!;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public BcwInitControl BcwInitControl { get; set; } = null!;

    public void Setup()
    {
        if (!this.Exists() || refreshing || friends.Count > 0)
        {
            return;
        }

        AnalyticsEvents.FriendFinder.OpenedFriendListOverlay();
        refreshing = true;
        ActivityIndicator.SetActive(true);
        if (LoginIsUnderWay())
        {
            // The request for friends is not lost here: LoggedIn makes it once the login succeeds.
            WaitForLogin();
            return;
        }

        FriendManager.ListFriends(Listed, Failed);
    }

    public void AddFriends()
    {
        if (_identityProviderFacebook is { Authenticated: true })
        {
            FriendManager.FindFriends(() =>
            {
                // Emptied before Setup, which would otherwise return at once because friends are
                // already held, and the new ones would not appear.
                friends = [];
                Setup();
            }, null);
            return;
        }

        MessageQueueManager.GameMessages.QueueMessage("Do you want to sign in to Facebook so you can add friends?", "Confirm", answer =>
        {
            // Nothing happens on "No", or when no save is loaded, since the sign-in dialog needs
            // one.
            if (answer.Result == DialogResult.Yes && SaveManager.LoadedSaveGame is { } save)
            {
                SigninDialogManager.DisplaySigninDialog(save, SigninFlowType.OnStartSignin, HighPriorityGameMessages.Queue, null, _identityProviderFacebook);
            }
        }, "Yes", "No");
    }

    public void FriendClicked(FriendButton row)
    {
        if (row.Player is not { } friend)
        {
            ToastManager.PopToast("Player unavailable");
            return;
        }

        OverlayManager.CreateOverlay(FriendOverlayController, overHud: true).Setup(friend);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Stays null when no Facebook provider was injected, and AddFriends then treats the player
        // as not signed in.
        _identityProviderFacebook = IdentityProviders?.OfType<IdentityProviderFacebook>().FirstOrDefault();
        Setup();
    }

    protected override void OnDestroy()
    {
        // The login events belong to the BcwInit type rather than an instance, so a forgotten
        // handler would keep the closed overlay in memory.
        StopWaitingForLogin();
        base.OnDestroy();
    }

    /// <summary>Early after a launch the player's login may not have answered yet; the list is read once it has.</summary>
    private bool LoginIsUnderWay() => !BcwInit.Authenticated && BcwInitControl.BcwInit is { } link && link.CanAuthenticate();

    private void WaitForLogin()
    {
        // Subscribed before the login is requested, so that an answer given at once is not missed.
        BcwInit.AuthenticationSuccess += LoggedIn;
        BcwInit.AuthenticationFailure += LoginFailed;
        BcwInitControl.BcwInit?.AuthenticateAnonymous(null, null);
    }

    private void StopWaitingForLogin()
    {
        BcwInit.AuthenticationSuccess -= LoggedIn;
        BcwInit.AuthenticationFailure -= LoginFailed;
    }

    private void LoggedIn()
    {
        // Each wait is for one answer; if the handlers stayed, a later login would load the list
        // again.
        StopWaitingForLogin();
        if (this.Exists())
        {
            FriendManager.ListFriends(Listed, Failed);
        }
    }

    private void LoginFailed()
    {
        StopWaitingForLogin();
        CloseForFailure();
    }

    private void Listed(List<IFriend> listed)
    {
        // The overlay may have been closed while the request was running.
        if (!this.Exists())
        {
            return;
        }

        friends = listed;
        FriendList.Populate(FriendClicked, friends, null);
        ActivityIndicator.SetActive(false);
        refreshing = false;
    }

    private void Failed(BrainCloudFailureData failure)
    {
        _ = failure;
        CloseForFailure();
    }

    private void CloseForFailure()
    {
        // Cleared even when the overlay is gone. The check that follows keeps the message from
        // appearing after the player has already closed the list.
        refreshing = false;
        if (!this.Exists() || HasBeenDismissed)
        {
            return;
        }

        ToastManager.PopToast("Unable to load members. Please check internet connection.");
        ActivityIndicator.Destroy();
        DismissOverlay();
    }
}
