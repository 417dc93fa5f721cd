namespace Network;

// TODO(tournaments): carry the tournament's configuration
/// <summary>Posted when a completed tournament run is the player's best so far.</summary>
public class TournamentBestCompletionNotification() : Notification(nameof(TournamentBestCompletionNotification), null);
