namespace Platform.Accounts;

/// <summary>A refusal of the platform's account service, with its error code.</summary>
public sealed class AccountException(int code, string message) : Exception(message)
{
    public const int NetworkError = 17020;
    public const int InvalidCredential = 4;
    public const int RecentSignInRequired = 9;
    public const int CredentialInUse = 10;
    public const int NotSupported = 17006;
    public const int UserNotSignedIn = 17014;

    public int ErrorCode => code;
}
