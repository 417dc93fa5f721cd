namespace Menu;

/// <summary>The box of a member in the member list, with what the page that shows the list adds to the row.</summary>
public sealed record ClubhouseMemberListButtonData(IClubhouseMemberListEntry Member, int Place, Action<IClubhouseMemberListEntry, ClubhouseMemberButton>? UpdaterAction)
    : IScrollRectContentData;
