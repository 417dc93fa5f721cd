namespace Platform.Social;

/// <summary>Draws the social network's friend finder in the game's window.</summary>
public interface ISocialFriendFinderPresenter
{
    /// <summary>Called on the main thread. <paramref name="answer"/> gets the name typed, or null when the player gave up.</summary>
    void PresentFriendFinder(Action<string?> answer);
}
