using Tournaments.Config;
using Trellon.Util;

namespace Network;

/// <summary>Posted when a finished run is at least as good as the one sent before.</summary>
public class TournamentBestCompletionNotification(TournamentConfig tournamentConfig) : Notification(nameof(TournamentBestCompletionNotification), null)
{
    public TournamentConfig TournamentConfig => tournamentConfig;
}
