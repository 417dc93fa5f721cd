namespace Platform.Social;

/// <summary>The answer to a profile request.</summary>
public sealed record SocialGraphResult(string? Error, IReadOnlyDictionary<string, string>? ResultDictionary, string RawResult);
