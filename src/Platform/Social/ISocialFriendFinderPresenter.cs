namespace Platform.Social;

/// <summary>Draws the social network's friend finder in the game's window.</summary>
public interface ISocialFriendFinderPresenter
{
    /// <summary>
    /// Called on the main thread. <paramref name="typed"/> is the name to show in the field and <paramref name="refusal"/>, when
    /// there is one, the network's word on the name last sent. <paramref name="answer"/> gets the name typed, or null when the
    /// player gave up.
    /// </summary>
    void PresentFriendFinder(string typed, string? refusal, Action<string?> answer);
}
