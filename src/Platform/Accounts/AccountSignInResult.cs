namespace Platform.Accounts;

/// <summary>What a sign-in, link or second sign-in with a credential gives: the account, and the method it went through.</summary>
public sealed record AccountSignInResult(AccountUser User, string ProviderId);
