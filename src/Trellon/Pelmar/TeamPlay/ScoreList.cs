namespace Trellon.Pelmar.TeamPlay;

/// <summary>A ranking of a tournament: of clans, of all players, or of one clan's players.</summary>
public abstract class ScoreList(TeamPlaySession session) : SessionObject(session)
{
    public Tournament? Tournament { get; set; }

    /// <summary>0 for clan rankings and the overall list.</summary>
    public ulong ClanID { get; set; }
}
