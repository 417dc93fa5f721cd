namespace Trellon.Pelmar.TeamPlay;

/// <summary>A team of players, as the clan factory that the session was given knows it.</summary>
public class Clan(TeamPlaySession session, ulong clanID, string name) : SessionObject(session)
{
    public ulong ClanID { get; } = clanID;

    public string ClanData { get; set; } = "";

    public string Name { get; set; } = name;
}
