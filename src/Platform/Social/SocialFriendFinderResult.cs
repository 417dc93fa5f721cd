namespace Platform.Social;

/// <summary>What the friend finder ended with: an error text, a cancel, or the raw answer to a sent request.</summary>
public sealed record SocialFriendFinderResult(string? Error, bool Cancelled, string RawResult);
