/*
 * Registers itself with SocialSdk on creation, then builds windows from templates under its own
 * transform when asked. Each sign-in gets a new window, while the friend finder is kept and shown
 * again from page to page.
 */
using Platform.Social;

namespace Network;

/// <summary>Draws the social network's sign-in window and its friend finder above the game.</summary>
public sealed class SocialSignInPresenter : Component, ISocialSignInPresenter, ISocialFriendFinderPresenter
{
    public Template<SocialSignInWindow> Window = null!;
    public Template<SocialFriendFinderWindow> FriendFinder = null!;

    public void Present(string suggestedName, Action<SocialCredentials?> answer) => Window.Instantiate(Transform).Show(suggestedName, answer);

    private SocialFriendFinderWindow? friendFinder;

    public void PresentFriendFinder(SocialFriendFinderPage page, Action<SocialFriendFinderChoice?> answer)
    {
        // Exists also decides whether a window that closed itself must be replaced by a new one.
        if (!friendFinder.Exists())
        {
            friendFinder = FriendFinder.Instantiate(Transform);
        }

        friendFinder.Show(page, answer);
    }

    /// <summary>
    /// Destroys the window directly, so an answer still pending is not invoked.
    /// </summary>
    public void CloseFriendFinder()
    {
        if (friendFinder.Exists())
        {
            friendFinder.SceneObject.Destroy();
        }

        friendFinder = null;
    }

    protected override void OnCreate() => (SocialSdk.Presenter, SocialSdk.FriendFinderPresenter) = (this, this);

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this presenter, so a successor's registration
        // survives.
        if (SocialSdk.Presenter == this)
        {
            SocialSdk.Presenter = null;
        }

        if (SocialSdk.FriendFinderPresenter == this)
        {
            SocialSdk.FriendFinderPresenter = null;
        }
    }
}
