namespace Trellon.Pelmar.TeamPlay;

/// <summary>Names one score list: a tournament of a schedule, and a clan for a clan's own list (0 otherwise).</summary>
public readonly record struct ScoreListIdentifier(long ScheduleID, long TournamentID, ulong ClanID)
{
    private const ulong ScheduleFactor = 2_738_901_047;
    private const ulong TournamentFactor = 3_105_397_248;

    public override int GetHashCode()
    {
        var mixed = unchecked(((ulong)ScheduleID * ScheduleFactor) + ((ulong)TournamentID * TournamentFactor) + ClanID);
        return unchecked((int)(uint)(mixed ^ (mixed >> 32)));
    }
}
