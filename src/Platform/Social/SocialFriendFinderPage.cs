namespace Platform.Social;

/// <summary>
/// What the friend finder shows: the name to keep in the field, the network's word on the name last sent when it would not
/// take it, what became of the last request or answer, and the requests others have sent that wait for an answer.
/// <see cref="Sent"/> is true once a request went out while the finder was open, so that closing it is done, not cancelled.
/// </summary>
public sealed record SocialFriendFinderPage(string Typed, string? Refusal, string? Outcome, IReadOnlyList<SocialFriendRequest> Requests, bool Sent);
