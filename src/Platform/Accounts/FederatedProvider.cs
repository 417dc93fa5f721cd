namespace Platform.Accounts;

/// <summary>An outside sign-in that runs through the provider's own pages, asking for the given scopes.</summary>
public sealed record FederatedProvider(string ProviderId, IReadOnlyList<string> Scopes);
