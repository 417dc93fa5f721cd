namespace Platform.Social;

/// <summary>What a person types into the social network's sign-in window.</summary>
public sealed record SocialCredentials(string Name, string Password);
