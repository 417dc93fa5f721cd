/*
 * Translates between clubhouse ranks and the backend's group roles, and gives ranks their display
 * names. The way there and back is not exact: MVP and Member share one role, so an MVP can be told
 * only by the member's "rank" attribute. Unknown values are logged and answered with a fallback
 * instead of an exception.
 */
using BrainCloudInterface;

namespace Network;

/// <summary>What a rank is called and which group role goes with it.</summary>
public static class ClubhouseMemberRankExtensions
{
    public static Role GetRole(this ClubhouseMemberRank rank)
    {
        switch (rank)
        {
            // MVP becomes MEMBER here, and GetDefaultRank turns MEMBER back into Member.
            case ClubhouseMemberRank.Member or ClubhouseMemberRank.MVP:
                return Role.MEMBER;
            case ClubhouseMemberRank.CoCaptain:
                return Role.ADMIN;
            case ClubhouseMemberRank.Captain:
                return Role.OWNER;
            default:
                EngineLog.Warning("Unknown Rank " + (int)rank);
                // An unknown rank gets the role with the least rights of the three used here.
                return Role.MEMBER;
        }
    }

    public static string GetDisplayString(this ClubhouseMemberRank rank)
    {
        switch (rank)
        {
            case ClubhouseMemberRank.Member:
                return "Member";
            case ClubhouseMemberRank.MVP:
                return "MVP";
            case ClubhouseMemberRank.CoCaptain:
                return "Co-Captain";
            case ClubhouseMemberRank.Captain:
                return "Captain";
            default:
                EngineLog.Warning("Unknown rank " + (int)rank);
                // An unknown rank shows as its number, so 7 reads "7".
                return ((int)rank).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public static ClubhouseMemberRank GetDefaultRank(this Role role)
    {
        switch (role)
        {
            case Role.OWNER:
                return ClubhouseMemberRank.Captain;
            case Role.ADMIN:
                return ClubhouseMemberRank.CoCaptain;
            // OTHER counts as a plain Member, without a warning.
            case Role.MEMBER or Role.OTHER:
                return ClubhouseMemberRank.Member;
            default:
                EngineLog.Warning("Unknown role " + (int)role);
                return ClubhouseMemberRank.Member;
        }
    }
}
