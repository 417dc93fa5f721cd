using Network;

namespace Menu;

/// <summary>One member of a member list, with the points that pick their season rank and their place.</summary>
public interface IClubhouseMemberListEntry
{
    IClubhouseMember Member { get; }

    int MMR { get; }

    int Place { get; }
}
