namespace Trellon.Saving;

// TODO(accounts): the text of each known error
/// <summary>What the player is told about a sign-in error.</summary>
public static class IdentityProviderErrorMethods
{
    public static string GetErrorMessage(this IdentityProviderError error) => $"An unknown error ({(int)error}) has occurred.";
}
