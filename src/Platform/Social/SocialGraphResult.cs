using Ormel.Graphics;

namespace Platform.Social;

/// <summary>The answer to a graph query: a profile's fields, or the picture that a picture query asked for.</summary>
public sealed record SocialGraphResult(string? Error, IReadOnlyDictionary<string, string>? ResultDictionary, string RawResult, Texture? Texture = null);
