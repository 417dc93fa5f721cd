using Tournaments.Config;
using Trellon.Util;

namespace Network;

/// <summary>Posted when a finished run is the first of the tournament that was sent.</summary>
public class TournamentFirstCompletionNotification(TournamentConfig tournamentConfig) : Notification(nameof(TournamentFirstCompletionNotification), null)
{
    public TournamentConfig TournamentConfig => tournamentConfig;
}
