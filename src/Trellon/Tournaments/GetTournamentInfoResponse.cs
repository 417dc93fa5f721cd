namespace Trellon.Util.Net;

/// <summary>The reply with one tournament.</summary>
public class GetTournamentInfoResponse : TournamentInfo;
