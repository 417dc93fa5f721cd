using Trellon.Saving;

namespace Trellon.Util.Net;

/// <summary>The reply to a listing.</summary>
public class GetAllTournamentsResponse : DefaultErrorResponse
{
    [Optional]
    public TournamentInfo[] tournaments = [];
}
