namespace Platform.Social;

/// <summary>The signed-in person as the library keeps them, which a limited sign-in reads in place of a profile request.</summary>
public sealed record SocialProfile(string? UserId, string? FirstName, string? Name);
