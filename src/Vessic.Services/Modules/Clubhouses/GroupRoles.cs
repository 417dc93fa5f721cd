namespace Vessic.Services;

/// <summary>
/// A member's rank and the group role that goes with it. The rank, kept in the member's attribute "rank", is what every right
/// is decided by: Member 0, MVP 1, Co-Captain 2, Captain 3. The Captain owns the group and a Co-Captain administers it.
/// </summary>
internal static class GroupRoles
{
    public const int Member = 0;
    public const int Mvp = 1;
    public const int CoCaptain = 2;
    public const int Captain = 3;

    public static string RoleOf(int rank) => rank switch
    {
        Captain => "OWNER",
        CoCaptain => "ADMIN",
        _ => "MEMBER",
    };

    public static bool Administers(int rank) => rank >= CoCaptain;

    /// <summary>Whether a member of one rank may kick, promote or demote a member of another.</summary>
    public static bool Outranks(int actor, int target) => Administers(actor) && target < actor;

    /// <summary>Join requests are answered by everyone above a plain Member.</summary>
    public static bool AnswersRequests(int rank) => rank > Member;
}
