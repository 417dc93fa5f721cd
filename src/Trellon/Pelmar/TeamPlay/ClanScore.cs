namespace Trellon.Pelmar.TeamPlay;

/// <summary>A clan's entry in a tournament's clan ranking.</summary>
public sealed class ClanScore(TeamPlaySession session) : Score(session)
{
    public ulong ClanID { get; set; }

    public int Rank { get; set; }

    public int RankChange { get; set; }

    public override bool IsLocalPlayerScore() => Tournament is { } tournament && ClanID == tournament.PlayerClanID;
}
