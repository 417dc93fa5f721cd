namespace Trellon.Pelmar.TeamPlay;

/// <summary>A trophy won in a tournament.</summary>
public enum TrophyType
{
    Unknown = 0,
    ClanWin = 1,
    OveralMVP = 2,
    ClanMVP = 3,
}
