namespace Network;

// TODO(tournaments): carry the tournament's configuration
/// <summary>Posted when a completed tournament run is no better than an earlier one.</summary>
public class TournamentNotBestCompletionNotification() : Notification(nameof(TournamentNotBestCompletionNotification), null);
