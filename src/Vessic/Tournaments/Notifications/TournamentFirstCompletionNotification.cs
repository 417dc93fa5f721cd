namespace Network;

// TODO(tournaments): carry the tournament's configuration
/// <summary>Posted when a completed tournament run is the player's first.</summary>
public class TournamentFirstCompletionNotification() : Notification(nameof(TournamentFirstCompletionNotification), null);
