namespace Platform.Social;

/// <summary>Draws the social network's friend finder in the game's window.</summary>
public interface ISocialFriendFinderPresenter
{
    /// <summary>
    /// Called on the main thread. Shows <paramref name="page"/>; <paramref name="answer"/> gets what the player chose, or null
    /// when the player closed the finder.
    /// </summary>
    void PresentFriendFinder(SocialFriendFinderPage page, Action<SocialFriendFinderChoice?> answer);
}
