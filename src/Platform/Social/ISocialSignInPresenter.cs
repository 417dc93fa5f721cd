namespace Platform.Social;

/// <summary>Draws the social network's sign-in window in the game's window.</summary>
public interface ISocialSignInPresenter
{
    /// <summary>Called on the main thread. <paramref name="answer"/> gets what was typed, or null when the player gave up.</summary>
    void Present(string suggestedName, Action<SocialCredentials?> answer);
}
