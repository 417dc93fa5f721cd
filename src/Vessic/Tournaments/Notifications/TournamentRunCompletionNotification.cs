using Tournaments.Config;
using Trellon.Util;

namespace Network;

/// <summary>Posted for every finished run, before the others.</summary>
public class TournamentRunCompletionNotification(TournamentConfig tournamentConfig) : Notification(nameof(TournamentRunCompletionNotification), null)
{
    public TournamentConfig TournamentConfig => tournamentConfig;
}
