namespace Platform.Social;

/// <summary>
/// What the player did in the friend finder: asked for the named person, which also accepts that person's own request, or
/// declined the named person's request.
/// </summary>
public sealed record SocialFriendFinderChoice(string Name, bool Decline);
