namespace Platform.Social;

/// <summary>Draws the social network's friend finder in the game's window.</summary>
public interface ISocialFriendFinderPresenter
{
    /// <summary>
    /// Called on the main thread. Shows <paramref name="page"/>; <paramref name="answer"/> gets what the player chose, or null
    /// when the player closed the finder.
    /// </summary>
    void PresentFriendFinder(SocialFriendFinderPage page, Action<SocialFriendFinderChoice?> answer);

    /// <summary>
    /// Called on the main thread when the finder ends without the player closing it. A presenter may keep one window up from
    /// page to page, which goes here.
    /// </summary>
    void CloseFriendFinder();
}
