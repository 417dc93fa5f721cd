using Tournaments.Config;
using Trellon.Util;

namespace Network;

/// <summary>Posted when a finished run is worse than the one sent before.</summary>
public class TournamentNotBestCompletionNotification(TournamentConfig tournamentConfig) : Notification(nameof(TournamentNotBestCompletionNotification), null)
{
    public TournamentConfig TournamentConfig => tournamentConfig;
}
