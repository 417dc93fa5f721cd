namespace Trellon.Saving;

public abstract partial class IdentityProvider
{
    /// <summary>Where a provider stands. Never saved; logs show the names.</summary>
    public enum State
    {
        NotAuthenticated = 0,
        PreviouslyAuthenticated = 1,
        Authenticated = 2,
        RestoringSession = 3,
        SigningIn = 4,
        SigningOut = 5,
    }
}
