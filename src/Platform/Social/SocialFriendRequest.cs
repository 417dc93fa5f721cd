namespace Platform.Social;

/// <summary>A request for friendship that someone on the network sent to the signed-in person, who has not answered it yet.</summary>
public sealed record SocialFriendRequest(string Id, string Name);
