using Network;

namespace Menu;

/// <summary>The box of a join request in the member list.</summary>
public sealed record ClubhouseMembershipRequestButtonData(ClubhouseMembershipRequest Request) : IScrollRectContentData;
