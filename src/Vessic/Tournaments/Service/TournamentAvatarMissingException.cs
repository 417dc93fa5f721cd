namespace Tournaments.Service;

/// <summary>A run that was not sent because the player's profile has no avatar yet; it can be sent once one is chosen.</summary>
public sealed class TournamentAvatarMissingException(string tournamentID)
    : Exception("The run of tournament " + tournamentID + " was not sent: the profile has no avatar");
