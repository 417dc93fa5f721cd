using Platform.Social;

namespace Network;

/// <summary>Draws the social network's sign-in window above the game.</summary>
public sealed class SocialSignInPresenter : Component, ISocialSignInPresenter
{
    public Template<SocialSignInWindow> Window = null!;

    public void Present(string suggestedName, Action<SocialCredentials?> answer) => Window.Instantiate(Transform).Show(suggestedName, answer);

    protected override void OnCreate() => SocialSdk.Presenter = this;

    protected override void OnDestroy()
    {
        if (SocialSdk.Presenter == this)
        {
            SocialSdk.Presenter = null;
        }
    }
}
