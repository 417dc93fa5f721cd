namespace Platform.Social;

/// <summary>How a sign-in ended. <see cref="RawResult"/> never holds the access token.</summary>
public sealed record SocialLoginResult(string? Error, IReadOnlyDictionary<string, string>? ResultDictionary, bool Cancelled, string RawResult);
