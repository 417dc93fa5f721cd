namespace Platform.Accounts;

/// <summary>What an outside sign-in method gives to sign in with, or to attach to an account.</summary>
public sealed record AccountCredential(string ProviderId, string Secret, string? Identity = null)
{
    public const string FacebookProviderId = "facebook.com";
    public const string EmailProviderId = "password";
    public const string PlayGamesProviderId = "playgames.google.com";
    public const string GameCenterProviderId = "gc.apple.com";
}
