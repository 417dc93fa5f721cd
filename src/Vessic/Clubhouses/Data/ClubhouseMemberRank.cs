namespace Network;

/// <summary>A member's rank in a clubhouse; the Captain owns the group and a Co-Captain administers it.</summary>
public enum ClubhouseMemberRank
{
    Member = 0,
    MVP = 1,
    CoCaptain = 2,
    Captain = 3,
}
